using System.Xml.Linq;

namespace Velkaris.Game.Data;

/// <summary>A line segment along a ship.</summary>
public sealed class ShipLayer : XMLDataReader
{
    public int id;
    public long shipId;
    public Vector3 begin;
    public Vector3 end;

    public void readFromXml(XElement node) => node.ReadColumns(WriteValue);

    public void WriteValue(string? Tag, string? value)
    {
        switch (value is null ? null : Tag)
        {
            case "Id": id = Cell.Int(value); break;
            case "ShipId": shipId = Cell.Long(value); break;
            case "BeginX": begin.X = Cell.Float(value); break;
            case "BeginY": begin.Y = Cell.Float(value); break;
            case "BeginZ": begin.Z = Cell.Float(value); break;
            case "EndX": end.X = Cell.Float(value); break;
            case "EndY": end.Y = Cell.Float(value); break;
            case "EndZ": end.Z = Cell.Float(value); break;
        }
    }
}
