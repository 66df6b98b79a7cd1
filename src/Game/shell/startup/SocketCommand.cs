namespace Velkaris.Game.Shell;

/// <summary>Hands one reply to the scripts.</summary>
public sealed class SocketCommand : ICommand
{
    public void Execute(Notification message)
    {
        if (message.Body is (int id, ByteBuffer body))
        {
            Util.CallMethod("Network", "OnSocket", id, body);
        }
    }
}
