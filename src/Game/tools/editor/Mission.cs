namespace Velkaris.Game.Tools.Editor;

/// <summary>The objective of the level being laid out.</summary>
public sealed class Mission : Behaviour
{
    private const int FirstWithShip = 3;
    private const int FirstWithPlace = 5;

    public int Id = 1;

    /// <summary>A note for the designer; it is not written.</summary>
    public string Name = "";

    /// <summary>An object that is named with the ship's template id.</summary>
    public Node? ShipId;
    public Node? Localtion;

    public static Mission GetOrAdd(Component comp) => comp.Node.GetInChildren<Mission>() ?? comp.Node.Add<Mission>();

    public string ToXML()
    {
        var ship = Id < FirstWithShip ? ""
            : $"ShipId=\"{Row.Escaped(ShipId?.Name ?? throw new InvalidOperationException("没有选择战舰"))}\" ";
        var place = Id < FirstWithPlace ? ""
            : $"Location=\"{Row.Triple(Localtion?.Position ?? throw new InvalidOperationException("没有选择位置"))}\" ";
        return $"\t\t<Mission Id=\"{Id.ToText()}\" {ship}{place}/>\n";
    }
}
