namespace Velkaris.Widgets;

/// <summary>The gesture that picks up a <see cref="DragDropItem"/>; any other is left to the scroll view around it.</summary>
public enum DragRestriction
{
    None,
    Horizontal,
    Vertical,
    PressAndHold,
}
