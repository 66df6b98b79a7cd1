/*
 * Spans two opposite corners, Low and High, usually folded from points by Around.
 */
namespace Velkaris.Forge;

/// <summary>A box along the axes.</summary>
internal readonly record struct Box(Vector3 Low, Vector3 High)
{
    public Vector3 Centre => (Low + High) / 2;

    public Vector3 Size => High - Low;

    /// <summary>
    /// Without points the box stays inverted, with Low above High.
    /// </summary>
    public static Box Around(IEnumerable<Vector3> points) => points.Aggregate(
        new Box(new Vector3(float.MaxValue), new Vector3(float.MinValue)),
        (box, point) => new Box(Vector3.Min(box.Low, point), Vector3.Max(box.High, point)));
}
