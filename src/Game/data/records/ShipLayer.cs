/*
 * Holds the two end points of a segment with its own id and its ship's, filled one column at a
 * time through Store.
 */
namespace Velkaris.Game.Data;

/// <summary>A line segment along a ship.</summary>
public sealed class ShipLayer : WholeRow
{
    public int id;
    public long shipId;
    public Vector3 begin;
    public Vector3 end;

    protected override void Store(string tag, string? value)
    {
        // A null value turns the tag into null, which matches no case, so the field keeps what it
        // had.
        switch (value is null ? null : tag)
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
