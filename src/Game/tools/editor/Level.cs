/*
 * Turns the scene laid out below this object into one Scene element of XML text. ToXML writes the
 * level's own fields through Row, then the three points, and then asks each Group, the Mission and
 * the Obstacle holder for their own elements, which they indent to fit inside this one.
 * LevelExporter calls it when its scene starts and logs an InvalidOperationException instead of
 * printing a row.
 */
using System.Text;

namespace Velkaris.Game.Tools.Editor;

/// <summary>The root of a level that is laid out as a scene. It writes the level as a row of Battle.xml.</summary>
public sealed class Level : Behaviour
{
    public string SceneId = "";
    public string BattleName = "";
    public int level;
    public int cost;
    public string mapId = "";
    public int RangeX;
    public int RangeY;

    /// <summary>Milliseconds to deploy, and to fight.</summary>
    public int waitTime;
    public int totalTime;
    public int MaxEnemy;
    public string boxId = "";
    public string FirstBoxId = "";
    public int ShipExp;
    public int GameMoney;
    public string EmenyShip = "";
    public string MaybeDrop = "";
    public int TipsID;
    public int LoadingID;
    public string Dialog = "";
    public Mission? mission;
    public Node? beginPoint;

    /// <summary>Its position is read as the rotation of the deployment box.</summary>
    public Node? commandPoint;
    public Node? enemyCommandPoint;

    /// <exception cref="InvalidOperationException">A point is not set, or the mission lacks its ship or place.</exception>
    public string ToXML()
    {
        // Tags are written out by hand and partly differ from the field names: level becomes
        // BattleLevel and mapId becomes MapName. Renaming a field therefore leaves the output
        // alone, while changing a tag changes the format.
        var row = new StringBuilder("\t<Scene>\n")
            .Append(Row.Element(2, "BattleName", BattleName))
            .Append(Row.Element(2, "BattleLevel", level))
            .Append(Row.Element(2, "Cost", cost))
            .Append(Row.Element(2, "SceneId", SceneId))
            .Append(Row.Element(2, "MapName", mapId))
            .Append(Row.Element(2, "RangeX", RangeX))
            .Append(Row.Element(2, "RangeY", RangeY))
            .Append(Row.Element(2, "WaitTime", waitTime))
            .Append(Row.Element(2, "TotalTime", totalTime))
            .Append(Row.Element(2, "MaxEnemy", MaxEnemy))
            .Append(Row.Element(2, "FirstBoxId", FirstBoxId))
            .Append(Row.Element(2, "BoxId", boxId))
            .Append(Row.Element(2, "GameMoney", GameMoney))
            .Append(Row.Element(2, "EmenyShip", EmenyShip))
            .Append(Row.Element(2, "MaybeDrop", MaybeDrop))
            .Append(Row.Element(2, "TipsID", TipsID))
            .Append(Row.Element(2, "LoadingID", LoadingID))
            .Append(Row.Element(2, "Dialog", Dialog))
            .Append(Point(beginPoint, nameof(beginPoint)))
            .Append(Point(commandPoint, nameof(commandPoint)))
            .Append(Point(enemyCommandPoint, nameof(enemyCommandPoint)))
            .Append(Row.Element(2, "ShipExp", ShipExp));
        // False sorts before true, so the waves come first and the neutrals last. OrderBy is
        // stable, so groups of the same kind keep the order in which the search returned them.
        foreach (var group in Node.GetAllInChildren<Group>(includeInactive: true).OrderBy(group => group.IsNeutral))
        {
            row.Append(group.ToXML());
        }

        // Without a mission, or without an obstacle holder, Append receives null and adds nothing.
        // A single holder is fetched, so obstacles under a second one are not written.
        return row.Append(mission?.ToXML())
            .Append(Node.GetInChildren<Obstacle>(includeInactive: true)?.ToXML())
            .Append("\t</Scene>")
            .ToString();
    }

    /// <summary>
    /// A missing point throws before ToXML returns, so no partial row gets out; name only serves
    /// the message.
    /// </summary>
    private static string Point(Node? point, string name) =>
        $"\t\t<Point {Row.Axes("position", point?.Position ?? throw new InvalidOperationException($"The level has no {name}."))} />\n";
}
