namespace Velkaris.Engine;

/// <summary>The clips of an animator and the rules that lead from one to another.</summary>
public sealed class AnimationSet : Asset
{
    public required IReadOnlyList<AnimationClip> Clips { get; init; }

    internal AnimationClip? Default { get; init; }

    internal AnimationClip[] AlwaysApplied { get; init; } = [];

    internal Transition[] Transitions { get; init; } = [];

    internal int TrackCount { get; init; }

    public AnimationClip? Find(string? name)
    {
        for (var i = 0; i < Clips.Count; i++)
        {
            if (Clips[i].Name == name)
            {
                return Clips[i];
            }
        }

        return null;
    }

    /// <summary>Leads from one state, or any, to another while a bool parameter has a value.</summary>
    internal sealed record Transition(string? From, string To, string When, bool Is, float Fade);
}
