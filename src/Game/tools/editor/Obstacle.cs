namespace Velkaris.Game.Tools.Editor;

/// <summary>Holds the timed obstacles of the level being laid out.</summary>
public sealed class Obstacle : Behaviour
{
    public string ToXML() =>
        $"\t\t<Obstacle> \n{string.Concat(Node.GetAllInChildren<SK>(includeInactive: true).Select(sk => sk.ToXML()))}\t\t</Obstacle>\n";
}
