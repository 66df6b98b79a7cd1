using System.Xml.Linq;

namespace Velkaris.Game.Data;

/// <summary>A wave of ships. It enters as soon as any one of its three conditions holds.</summary>
public sealed class Group
{
    public int GroupName;

    /// <summary>Seconds since the previous wave entered.</summary>
    public float PlayingTime;

    /// <summary>This many enemies or fewer are left.</summary>
    public int OverNumber;

    /// <summary>An enemy of this template has come within the radius of the place; 0 for none.</summary>
    public int DesignatedShip;
    public Vector3 DesignatedSpace;
    public float DesignatedRadius;
    public List<EnemyShip> enemyShips = [];

    public void ReadXML(XElement node) => node.ReadColumns((tag, value, column) =>
    {
        switch (tag)
        {
            case "GroupName": GroupName = Cell.Int(value); break;
            case "playingTime": PlayingTime = Cell.Seconds(value); break;
            case "overNumber": OverNumber = Cell.Int(value); break;
            case "DesignatedShip": DesignatedShip = Cell.Int(value); break;
            case "DesignatedSpace": (DesignatedSpace, DesignatedRadius) = (column.ReadPoint("position"), Cell.Float(value)); break;
            case "Ship": ReadShip(column); break;
        }
    });

    public void ReadShip(XElement xn) =>
        enemyShips.Add(
            new EnemyShip { position = xn.ReadPoint("position"), rotation = xn.ReadPoint("Rote"), shipId = Cell.Int(xn.Text()) });
}
