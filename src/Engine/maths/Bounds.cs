/*
 * Keeps a box as its two corners and derives the rest from them. Each operation returns a new box
 * and expects Min not to exceed Max on any axis.
 */
namespace Velkaris.Engine;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Centre => (Min + Max) / 2;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => Size / 2;

    public static Bounds Around(Vector3 centre, Vector3 extents) => new(centre - extents, centre + extents);

    /// <summary>
    /// A default box is the origin point, so start from a real point or the origin is enclosed too.
    /// </summary>
    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Bounds Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    /// <summary>
    /// Points on the faces count as inside.
    /// </summary>
    public bool Contains(Vector3 point) => ClosestPoint(point) == point;

    public bool Overlaps(in Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Z <= other.Max.Z && Max.Z >= other.Min.Z &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y;

    /// <summary>The box that encloses this one after a transformation.</summary>
    public Bounds Transformed(in Matrix4x4 m)
    {
        var extents = Extents;
        // Each row is the image of one axis, and absolute values add up the furthest reach. A unit
        // cube turned 45 degrees about Y grows from 0.5 to 0.71 in X and Z.
        return Around(
            Vector3.Transform(Centre, m),
            Vector3.Abs(new Vector3(m.M11, m.M12, m.M13)) * extents.X +
            Vector3.Abs(new Vector3(m.M21, m.M22, m.M23)) * extents.Y +
            Vector3.Abs(new Vector3(m.M31, m.M32, m.M33)) * extents.Z);
    }
}
