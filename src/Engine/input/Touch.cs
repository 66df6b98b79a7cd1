namespace Velkaris.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>One finger in one frame. <paramref name="IsGesture"/> marks the pair of a twist or pinch, which widgets ignore.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta, bool IsGesture = false);
