namespace Velkaris.Game.Tools.Editor;

/// <summary>A wave of the level being laid out, or its neutrals: the ships below this object.</summary>
public sealed class Group : Behaviour
{
    public string GroupName = "";

    /// <summary>Milliseconds after the previous wave.</summary>
    public int _Time;
    public int OverNumber;
    public bool IsNeutral;
    public int DesignatedShip;
    public Vector3 DesignatedSpace;
    public float DesignatedRadius = 1;

    public string ToXML() =>
        $"\t\t<Group IsNeutral=\"{(IsNeutral ? 1 : 0)}\">\n"
        + Row.Element(3, "GroupName", GroupName)
        + Row.Element(3, "playingTime", _Time)
        + Row.Element(3, "overNumber", OverNumber)
        + Row.Element(3, "DesignatedShip", DesignatedShip)
        + $"\t\t\t<DesignatedSpace {Row.Axes("position", DesignatedSpace)}>{DesignatedRadius.ToText()}</DesignatedSpace>\n"
        + string.Concat(Node.GetAllInChildren<Ship>(includeInactive: true).Select(ship => ship.ToXML()))
        + "\t\t</Group>\n";
}
