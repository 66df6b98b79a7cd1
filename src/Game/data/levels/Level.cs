using System.Xml.Linq;

namespace Velkaris.Game.Data;

/// <summary>One battle: its field, times, waves, obstacles, mission and rewards.</summary>
public sealed class Level
{
    private const int ShortestDialogKey = 2;

    public int LevelId;
    public int level;
    public string battleName = "";
    public int cost;
    public string MapName = "";

    /// <summary>The field's extents along x and along z.</summary>
    public int RangeX;
    public int RangeY;

    /// <summary>Seconds to deploy, and seconds to fight.</summary>
    public float waitTime;
    public float totalTime;

    /// <summary>No wave enters while more enemies than this are alive.</summary>
    public int MaxEnemy;

    /// <summary>The boxes granted for a repeated win, and for the first.</summary>
    public int[] BoxId = [];
    public int[] FirstBoxId = [];
    public int ShipExp;

    /// <summary>What the map shows of the money, enemies and loot to expect.</summary>
    public int GameMoney;
    public int[] EmenyShip = [];
    public int[] MaybeDrop = [];
    public int TipsID;
    public int LoadingID;
    public string? Dialog;
    public Vector3 beginPoint;

    /// <summary>The rotation that the player's fleet starts in, in degrees.</summary>
    public Vector3 commandPoint;
    public Vector3 EnemyCommandPoint;
    public MissionDef Mission = new();

    private readonly List<Group> Groups = [];
    private readonly List<Group> Neutrals = [];
    private readonly Obstacle m_obstacle = new();

    public List<Group> groups => Groups;

    /// <summary>The neutral groups. A battle sets up only the first.</summary>
    public List<Group> neutrals => Neutrals;

    public Obstacle obstacle => m_obstacle;

    public int emenyShipLength => EmenyShip.Length;

    public int maybeDropLength => MaybeDrop.Length;

    public void readFromXml(XElement node)
    {
        var points = 0;
        node.ReadColumns((tag, value, column) =>
        {
            switch (tag)
            {
                case "Point": SetPoint(points++, column.ReadPoint("position")); break;
                case "Group": AddGroup(column); break;
                case FightMissionGen.XML_NODE_NAME: Mission.ReadXML(column); break;
                case "Obstacle": m_obstacle.ReadXML(column); break;
                default: WriteValue(tag, value); break;
            }
        });
    }

    private void WriteValue(string tag, string? value)
    {
        switch (tag)
        {
            case "SceneId": LevelId = Cell.Int(value); break;
            case "BattleName": battleName = value ?? ""; break;
            case "BattleLevel": level = Cell.Int(value); break;
            case "MapName": MapName = value ?? MapName; break;
            case "Cost": cost = Cell.Int(value); break;
            case "RangeX": RangeX = Cell.Int(value); break;
            case "RangeY": RangeY = Cell.Int(value); break;
            case "WaitTime": waitTime = Cell.Seconds(value); break;
            case "TotalTime": totalTime = Cell.Seconds(value); break;
            case "MaxEnemy": MaxEnemy = Cell.Int(value); break;
            case "BoxId": BoxId = Cell.Ints(value); break;
            case "FirstBoxId": FirstBoxId = Cell.Ints(value); break;
            case "EmenyShip": EmenyShip = Cell.Ints(value); break;
            case "MaybeDrop": MaybeDrop = Cell.Ints(value); break;
            case "ShipExp": ShipExp = Cell.Int(value); break;
            case "GameMoney": GameMoney = Cell.Int(value); break;
            case "TipsID": TipsID = Cell.Int(value); break;
            case "LoadingID": LoadingID = Cell.Int(value); break;
            case "Dialog": Dialog = value?.Length >= ShortestDialogKey ? value : null; break;
        }
    }

    private void SetPoint(int index, Vector3 point)
    {
        switch (index)
        {
            case 0: beginPoint = point; break;
            case 1: commandPoint = point; break;
            default: EnemyCommandPoint = point; break;
        }
    }

    private void AddGroup(XElement element)
    {
        var group = new Group();
        group.ReadXML(element);
        (element.Attribute("IsNeutral")?.Value == "1" ? Neutrals : Groups).Add(group);
    }
}
