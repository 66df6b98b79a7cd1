namespace Velkaris.Widgets;

/// <summary>What a tweener does when it reaches its end.</summary>
public enum TweenStyle
{
    Once,
    Loop,
    PingPong,
}
