namespace Velkaris.Engine;

/// <summary>Keyed values and events over time. It is also the animator state of the same name.</summary>
public sealed class AnimationClip
{
    public required string Name { get; init; }

    public required float Length { get; init; }

    public bool Loop { get; init; }

    /// <summary>The state that follows when it has played through.</summary>
    internal string? Next { get; init; }

    /// <summary>A float parameter from 0 to 1 that stands in for the clock.</summary>
    internal string? Driver { get; init; }

    /// <summary>Not a state: it is applied every frame, before the current state.</summary>
    internal bool Always { get; init; }

    internal AnimationTrack[] Tracks { get; init; } = [];

    internal (float Time, string Operation, string? Argument)[] Events { get; init; } = [];
}
