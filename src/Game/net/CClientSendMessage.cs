namespace Velkaris.Game.Net;

/// <summary>The door through which requests leave the client.</summary>
public static class CClientSendMessage
{
    public static event Action<CmdCode, object, bool>? Sent;

    public static void SendMessage(CmdCode id, object body, bool isWaiting) => Sent?.Invoke(id, body, isWaiting);
}
