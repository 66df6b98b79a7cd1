/*
 * Collects an SK entry for each Skill column of its element, in document order; columns with other
 * tags are skipped.
 */
using System.Xml.Linq;

namespace Velkaris.Game.Data;

/// <summary>A level's timed obstacles.</summary>
public sealed class Obstacle
{
    public List<SK> sks = [];

    public void ReadXML(XElement node) => node.ReadColumns((tag, _, column) =>
    {
        if (tag == "Skill")
        {
            ReadSkill(column);
        }
    });

    /// <summary>
    /// The skill id is the element's own text and the rest comes from attributes; blank text or an
    /// absent attribute reads as zero.
    /// </summary>
    public void ReadSkill(XElement xn) => sks.Add(new SK
    {
        position = xn.Read("Position", ToPoint),
        rotation = xn.Read("Rotation", ToPoint),
        skillId = Cell.Int(xn.Text()),
        playingTime = xn.Read("PlayingTime", Cell.Int),
        type = xn.Read("Type", Cell.Int),
        randomXZ = xn.Read("RandomXZ", Cell.Int),
        randomAngleY = xn.Read("RandomAngleY", Cell.Int),
        probability = xn.Read("Probability", Cell.Float),
    });

    private static Vector3 ToPoint(string? text) => text?.ToVector3() ?? Vector3.Zero;
}
