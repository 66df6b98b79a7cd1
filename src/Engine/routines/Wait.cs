namespace Velkaris.Engine;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    private Wait(Until kind, float duration = 0, object? target = null) => (Kind, Duration, Target) = (kind, duration, target);

    internal enum Until
    {
        NextFrame,
        EndOfFrame,
        ScaledTime,
        RealTime,
        Done,
    }

    /// <summary>After the next frame's updates.</summary>
    public static Wait NextFrame => default;

    /// <summary>After drawing. Yielded at the end of a frame, it means the end of the next.</summary>
    public static Wait EndOfFrame => new(Until.EndOfFrame);

    internal Until Kind { get; }
    internal float Duration { get; }
    internal object? Target { get; }

    /// <summary>Scaled seconds; at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new(Until.ScaledTime, seconds);

    public static Wait RealSeconds(float seconds) => new(Until.RealTime, seconds);

    /// <summary>Runs the steps as part of this routine, starting at once.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new(Until.Done, target: steps);

    /// <summary>Until another routine has finished or been stopped.</summary>
    public static Wait For(Routine routine) => new(Until.Done, target: routine);

    public static Wait For(AsyncLoad load) => new(Until.Done, target: load);
}
