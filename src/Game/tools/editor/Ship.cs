namespace Velkaris.Game.Tools.Editor;

/// <summary>A ship of the level being laid out, which starts where this object stands.</summary>
public sealed class Ship : Behaviour
{
    public string ShipID = "";

    public string ToXML() =>
        $"\t\t\t<Ship {Row.Axes("position", Node.Position)} {Row.Axes("Rote", Node.EulerAngles)}>{Row.Escaped(ShipID)}</Ship>\n";
}
