namespace Velkaris.Widgets;

/// <summary>While enabled, makes the widget on its object take the pointer and so shield what lies behind it.</summary>
public sealed class HitArea : Behaviour;
