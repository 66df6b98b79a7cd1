/*
 * Holds the box arithmetic for layout and glyph pictures as a value whose operations return new
 * areas. Nothing sorts the corners, so Min may lie beyond Max, which IsEmpty reports.
 */
namespace Velkaris.Widgets;

/// <summary>An upright rectangle between two corners, y up.</summary>
public readonly record struct Area(Vector2 Min, Vector2 Max)
{
    private const float Far = 1e6f;

    public static readonly Area Everywhere = new(new Vector2(-Far), new Vector2(Far));
    /// <summary>
    /// The corners are swapped, so a union with it gives the other area, as long as that lies
    /// within Far.
    /// </summary>
    public static readonly Area Nowhere = new(new Vector2(Far), new Vector2(-Far));

    public Area(float left, float bottom, float right, float top) : this(new Vector2(left, bottom), new Vector2(right, top))
    {
    }

    public Vector2 Size => Max - Min;
    public Vector2 Centre => (Min + Max) / 2;
    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public Vector2 At(Vector2 fraction) => Min + Size * fraction;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    public bool Overlaps(in Area other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    /// <summary>
    /// Areas that lie apart give a Min beyond Max on some axis, not an error.
    /// </summary>
    public Area Intersect(in Area other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Area Union(in Area other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Area Shifted(Vector2 by) => new(Min + by, Max + by);

    /// <summary>The smallest upright area that holds this one after the transform.</summary>
    public Area Transformed(in Matrix3x2 by)
    {
        var half = Size / 2;
        var centre = Vector2.Transform(Centre, by);
        // The absolute parts of both turned half sides add up to the farthest corner: 4 by 2
        // turned a quarter has half sides 2 and 1, which reach (1, 2).
        var reach = Vector2.Abs(new Vector2(by.M11, by.M12) * half.X) + Vector2.Abs(new Vector2(by.M21, by.M22) * half.Y);
        return new Area(centre - reach, centre + reach);
    }
}
