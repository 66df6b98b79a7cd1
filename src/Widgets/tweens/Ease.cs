namespace Velkaris.Widgets;

/// <summary>How a tween's progress is spread over its time.</summary>
public enum Ease
{
    Linear,
    In,
    Out,
    InOut,

    /// <summary>Passes the end a little and settles back.</summary>
    Overshoot,
    Bounce,
}
