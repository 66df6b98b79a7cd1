namespace Velkaris.Engine;

/// <summary>How a value travels from one key to the next.</summary>
public enum Easing
{
    Linear,
    Smooth,
    In,
    Out,
    Step,
}
