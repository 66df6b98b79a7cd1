namespace Velkaris.Game.Battle;

/// <summary>A point of a spline, the time at which it is passed, and the two knots of its easing.</summary>
public readonly record struct SplineNode(Vector3 Point, float Time, Vector2 EaseIO);
