namespace Velkaris.Lint;

/// <summary>Every template and scene loads, uses only the game's layers, and animates things that exist.</summary>
public sealed class TemplateRule : ILintRule
{
    private static readonly string[] KnownLayers =
        ["Default", "UI", "UI3D", "Guild", "background", "hightlight", "area", "spaceship", "device", "skill", "uav"];

    public IEnumerable<string> Check()
    {
        foreach (var (_, animator) in Content.Components<Animator>())
        {
            animator.Validate();
        }

        return
            from tree in Content.Trees
            from node in tree.Root.SelfAndDescendants()
            where !KnownLayers.Contains(Layers.NameOf(node.Layer))
            select $"{tree.Path}: {node.Path} is on the unknown layer \"{Layers.NameOf(node.Layer)}\"";
    }
}
