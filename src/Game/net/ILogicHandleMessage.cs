namespace Velkaris.Game.Net;

/// <summary>Takes the replies that reach the client.</summary>
public interface ILogicHandleMessage
{
    void ClientHandleMessage(CNetRecvMsg msg);
}
