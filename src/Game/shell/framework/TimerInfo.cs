/*
 * Holds a subscriber's state: completed updates in tick, a pause in stop, pending removal in
 * delete.
 */
namespace Velkaris.Game.Shell;

/// <summary>One subscriber of the <see cref="TimerManager"/>.</summary>
public sealed class TimerInfo(string className, ITimerBehaviour target)
{
    public readonly string className = className;
    public readonly ITimerBehaviour target = target;
    public long tick;
    public bool stop;
    public bool delete;
}
