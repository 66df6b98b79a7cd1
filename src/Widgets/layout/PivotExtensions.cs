namespace Velkaris.Widgets;

/// <summary>Turns a pivot into numbers.</summary>
public static class PivotExtensions
{
    /// <summary>Where the pivot lies in a box: (0, 0) is the bottom left, (1, 1) the top right.</summary>
    public static Vector2 Fraction(this Pivot pivot) => new((int)pivot % 3 * 0.5f, 1 - (int)pivot / 3 * 0.5f);
}
