namespace Velkaris.Widgets;

/// <summary>
/// Rounds to whole screen pixels, which keeps thin lines sharp. A widget of odd size has its origin and its edges half
/// a pixel off the grid, so the two round opposite ways at the half and the edges land where they were meant to.
/// </summary>
internal static class PixelGrid
{
    private const float HalfDown = 0.49f;
    private const float HalfUp = 0.51f;

    public static Vector2 SnapOrigin(Vector2 screenPoint) => Floor(screenPoint, HalfDown);

    /// <summary>A box that is not empty keeps at least one pixel each way.</summary>
    public static Area Snap(in Area box, float pixelsPerUnit)
    {
        var min = Floor(box.Min * pixelsPerUnit, HalfUp);
        var max = Vector2.Max(Floor(box.Max * pixelsPerUnit, HalfUp), min + Vector2.One);
        return box.IsEmpty ? box : new Area(min / pixelsPerUnit, max / pixelsPerUnit);
    }

    private static Vector2 Floor(Vector2 point, float bias) => new(MathF.Floor(point.X + bias), MathF.Floor(point.Y + bias));
}
