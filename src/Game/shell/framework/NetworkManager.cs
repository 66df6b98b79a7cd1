namespace Velkaris.Game.Shell;

/// <summary>Carries the scripts' requests out and their replies in.</summary>
public sealed class NetworkManager : View
{
    private static readonly Queue<(int Id, ByteBuffer Body)> sEvents = [];

    /// <summary>Whether replies wait for the scripts.</summary>
    internal static bool HasQueued => sEvents.Count > 0;

    /// <summary>Queues a reply for the scripts.</summary>
    public static void AddEvent(int id, ByteBuffer data) => sEvents.Enqueue((id, data));

    public void OnInit() => Util.CallMethod("Network", "Start");

    public void SendMessage(int id, ByteBuffer data, bool isWaiting) => Service.Instance.SendNetMessage(id, data.ReadBytes(), isWaiting);

    public void SendEmptyMessage(int id, bool isWaiting) => Service.Instance.SendNetMessage(id, null, isWaiting);

    /// <summary>Hands the queued replies to the scripts, in the order in which they came. Each frame does it once.</summary>
    public static void DeliverReplies()
    {
        while (sEvents.TryDequeue(out var reply))
        {
            Facade.SendNotification(Notification.DispatchMessage, reply);
        }
    }

    protected override void OnUpdate() => DeliverReplies();

    protected override void OnDestroy() => sEvents.Clear();
}
