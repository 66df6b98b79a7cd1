namespace Velkaris.Widgets;

/// <summary>The way a tweener is running.</summary>
public enum TweenDirection
{
    Reverse = -1,
    Forward = 1,
}
