using System.Xml.Linq;

namespace Velkaris.Game.Data;

/// <summary>A level's objective: its kind, and the ship and place that it may name.</summary>
public sealed class MissionDef
{
    public int Id;
    public Dictionary<string, string> parameters = [];

    public void ReadXML(XElement node)
    {
        foreach (var attribute in node.Attributes())
        {
            if (attribute.Name == nameof(Id))
            {
                Id = node.Read(nameof(Id), Cell.Int);
            }
            else
            {
                parameters[attribute.Name.LocalName] = attribute.Value;
            }
        }
    }
}
