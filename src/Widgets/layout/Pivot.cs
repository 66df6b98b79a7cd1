namespace Velkaris.Widgets;

/// <summary>The point of a widget that sits at its object's position.</summary>
public enum Pivot
{
    TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight,
}
