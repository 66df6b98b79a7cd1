namespace Velkaris.Engine;

/// <summary>Lets the volumes on and below its object raise triggers. Volumes of one body ignore each other.</summary>
public sealed class Body : Component
{
    internal override void Enlist(bool live) => Invalidate(Node);

    private static void Invalidate(Node node)
    {
        foreach (var component in node.Components)
        {
            (component as Volume)?.Invalidate(replaced: true);
        }

        foreach (var child in node.Children)
        {
            Invalidate(child);
        }
    }
}
