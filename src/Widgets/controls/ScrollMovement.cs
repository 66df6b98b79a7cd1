namespace Velkaris.Widgets;

/// <summary>The directions in which a view scrolls.</summary>
public enum ScrollMovement
{
    Vertical,
    Horizontal,
    Both,
}
