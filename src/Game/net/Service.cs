namespace Velkaris.Game.Net;

/// <summary>The door through which every request leaves, and the loading box that covers the one being waited for.</summary>
public sealed partial class Service : Singleton<Service>
{
    public const int NothingAwaited = -1;

    private int waitingCmdCode = NothingAwaited;

    public int WaitingCmdCode => waitingCmdCode;

    /// <summary>Runs the request on the local server. Its replies arrive with the next pump.</summary>
    /// <param name="body">A record, or the bytes of one.</param>
    public bool SendNetMessage(int id, object? body, bool isWaiting)
    {
        if (isWaiting)
        {
            SetWaiting(id);
        }

        try
        {
            LocalServer.Instance.Request(id, body);
            return true;
        }
        finally
        {
            // The server answers within the call or never, so there may be nothing to wait for.
            if (isWaiting && !LocalServer.Instance.HasAnswered(id))
            {
                closeWaiting();
            }
        }
    }

    public bool SendEmptyMessage(int id) => SendNetMessage(id, null, true);

    public void SetWaiting(int id)
    {
        waitingCmdCode = id;
        MessageManager.Instance.OrNull()?.ShowLoadingBox();
    }

    public void closeWaiting()
    {
        waitingCmdCode = NothingAwaited;
        MessageManager.Instance.OrNull()?.CloseLoadingBox();
    }
}
