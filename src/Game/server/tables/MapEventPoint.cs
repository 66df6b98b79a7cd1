namespace Velkaris.Game.Server;

/// <summary>A point of the star map that is placed in a scene.</summary>
public sealed class MapEventPoint : Behaviour
{
    public int PointIndex;
    public int DefaultEventId;
    public List<int> PossibleEvent = [];
}
