/*
 * Reads one row of the map event table: readFromXml passes each column to WriteValue, which picks
 * the field by its tag.
 */
using System.Xml.Linq;

namespace Velkaris.Game.Server;

/// <summary>The events that a point of the star map can hold.</summary>
public sealed class MapEvent : XMLDataReader
{
    public int PointIndex;
    public int DefaultEventId;
    public List<int> PossibleEvent = [];

    public void readFromXml(XElement node) => node.ReadColumns((tag, value, column) =>
    {
        WriteValue(tag, value);
        // The Event entries sit one level down, inside List, so its columns go through WriteValue
        // as well. The List tag itself matches no case there.
        if (tag == "List")
        {
            column.ReadColumns(WriteValue);
        }
    });

    public void WriteValue(string? Tag, string? value)
    {
        switch (Tag)
        {
            case "PointIndex": PointIndex = Cell.Int(value); break;
            case "DefaultEvent": DefaultEventId = Cell.Int(value); break;
            case "Event": PossibleEvent.Add(Cell.Int(value)); break;
        }
    }
}
