namespace Velkaris.Game.Battle;

/// <summary>Orders volumes by the distance of their centres from an object. All the parts of a ship share one origin.</summary>
public readonly struct ColliderComparer(Node trans, bool invert = false) : IComparer<Volume>
{
    public int Compare(Volume? x, Volume? y)
    {
        if (!trans.IsAlive() || !x.IsAlive() || !y.IsAlive())
        {
            return 0;
        }

        var from = trans.Position;
        var order = Vector3.DistanceSquared(from, x.Bounds.Centre).CompareTo(Vector3.DistanceSquared(from, y.Bounds.Centre));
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
