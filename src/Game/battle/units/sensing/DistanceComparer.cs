namespace Velkaris.Game.Battle;

/// <summary>Orders scene objects by their distance from a reference, the nearest first unless inverted.</summary>
public sealed class DistanceComparer(Node? trans, bool invert) : IComparer<Node>
{
    public static int Compare(Node? reference, Node? x, Node? y, bool invert)
    {
        if (!reference.IsAlive() || !x.IsAlive() || !y.IsAlive())
        {
            return 0;
        }

        var origin = reference.Position;
        var order = Vector3.DistanceSquared(x.Position, origin).CompareTo(Vector3.DistanceSquared(y.Position, origin));
        return invert ? -order : order;
    }

    public int Compare(Node? x, Node? y) => Compare(trans, x, y, invert);
}
