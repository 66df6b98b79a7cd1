using System.Xml.Linq;

namespace Velkaris.Game.Server;

/// <summary>A fog group of the star map and the planets that it hides.</summary>
public sealed class MapFog : XMLDataReader
{
    public int Index;
    public List<int> containPoint = [];

    public void readFromXml(XElement node) => node.ReadColumns((tag, value, column) =>
    {
        WriteValue(tag, value);
        if (tag == "List")
        {
            column.ReadColumns(WriteValue);
        }
    });

    public void WriteValue(string? Tag, string? value)
    {
        switch (Tag)
        {
            case "Index": Index = Cell.Int(value); break;
            case "Event": containPoint.Add(Cell.Int(value)); break;
        }
    }
}
