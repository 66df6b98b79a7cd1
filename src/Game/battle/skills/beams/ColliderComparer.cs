namespace Velkaris.Game.Battle;

/// <summary>Orders volumes by their objects' distance from another object.</summary>
public readonly struct ColliderComparer(Node trans, bool invert = false) : IComparer<Volume>
{
    public int Compare(Volume? x, Volume? y)
    {
        if (!trans.IsAlive() || !x.IsAlive() || !y.IsAlive())
        {
            return 0;
        }

        var order = Vector3.DistanceSquared(trans.Position, x.Node.Position).CompareTo(Vector3.DistanceSquared(trans.Position, y.Node.Position));
        return invert ? -order : order;
    }

    /// <summary>A stable sort for short lists, which tolerates entries that are gone.</summary>
    public void Sort(List<Volume> volumes)
    {
        for (var i = 1; i < volumes.Count; i++)
        {
            for (var j = i; j > 0 && Compare(volumes[j], volumes[j - 1]) < 0; j--)
            {
                (volumes[j], volumes[j - 1]) = (volumes[j - 1], volumes[j]);
            }
        }
    }
}
