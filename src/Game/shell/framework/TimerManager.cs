/*
 * Calls its subscribers from Run, which StartTimer schedules by name. Stopping and removing only
 * set flags on a record, and Run drops the flagged records after its loop, so positions stay fixed
 * while subscribers are being called.
 */
namespace Velkaris.Game.Shell;

/// <summary>Pumps its timer records at a fixed interval.</summary>
public sealed class TimerManager : View
{
    private readonly List<TimerInfo> objects = [];

    /// <summary>A change takes effect at the next <see cref="StartTimer"/>.</summary>
    public float Interval { get; set; }

    public void StartTimer(float value)
    {
        Interval = value;
        // The earlier schedule must go first, or Run would be called by both.
        StopTimer();
        CallRepeating(nameof(Run), 0, value);
    }

    public void StopTimer() => CancelCalls(nameof(Run));

    public void AddTimerEvent(TimerInfo info)
    {
        if (!objects.Contains(info))
        {
            objects.Add(info);
        }
    }

    public void RemoveTimerEvent(TimerInfo info) => info.delete |= objects.Contains(info);

    public void StopTimerEvent(TimerInfo info) => info.stop |= objects.Contains(info);

    public void ResumeTimerEvent(TimerInfo info)
    {
        // Clearing delete also takes back a removal, as long as no pass has yet dropped the
        // record.
        if (objects.Contains(info))
        {
            info.stop = info.delete = false;
        }
    }

    public void Run()
    {
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i] is { stop: false, delete: false } info)
            {
                info.target.TimerUpdate();
                // Counted after the call, so a subscriber sees 0 during its first update.
                info.tick++;
            }
        }

        objects.RemoveAll(static info => info.delete);
    }

    protected override void OnStart() => StartTimer(AppConst.TimerInterval);
}
