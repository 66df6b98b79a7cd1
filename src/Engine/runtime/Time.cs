namespace Velkaris.Engine;

/// <summary>The one clock. The host steps it; everything else, the calendar too, derives from it.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    /// <summary>A longer frame counts as this long for scaled time, so that a stall doesn't throw the world ahead.</summary>
    public const float MaxDelta = 0.1f;

    private static DateTime _launch = DateTime.UtcNow;

    public static int Frame { get; private set; }

    public static float Scale { get; set; } = 1;

    /// <summary>Scaled seconds since the last frame; <see cref="FixedDelta"/> inside a fixed step.</summary>
    public static float Delta { get; internal set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary>Scaled seconds since launch.</summary>
    public static float Now => (float)Exact;

    public static float UnscaledNow => (float)ExactReal;

    /// <summary>Seconds since launch, stalls and skips included.</summary>
    public static float Real => (float)ExactReal;

    public static DateTime UtcNow => _launch.AddSeconds(ExactReal);

    public static DateTime LocalNow => UtcNow.ToLocalTime();

    internal static double Exact { get; private set; }

    internal static double ExactReal { get; private set; }

    /// <summary>Jumps every clock ahead without running the frames in between.</summary>
    public static void Skip(TimeSpan span)
    {
        ExactReal += span.TotalSeconds;
        Exact += span.TotalSeconds * Scale;
    }

    internal static void Advance(double seconds)
    {
        Frame++;
        UnscaledDelta = MathF.Min((float)seconds, MaxDelta);
        Delta = UnscaledDelta * Scale;
        ExactReal += seconds;
        Exact += Delta;
    }

    internal static void Reset(DateTime utcNow)
    {
        _launch = utcNow;
        (Frame, Scale, Delta, UnscaledDelta, Exact, ExactReal) = (0, 1, 0, 0, 0, 0);
    }
}
