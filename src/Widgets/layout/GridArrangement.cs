namespace Velkaris.Widgets;

/// <summary>The way in which a grid's cells follow each other.</summary>
public enum GridArrangement
{
    Horizontal,
    Vertical,

    /// <summary>Each child stays where it is, moved to the nearest whole cell.</summary>
    CellSnap,
}
