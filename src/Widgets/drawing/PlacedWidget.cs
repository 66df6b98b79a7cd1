namespace Velkaris.Widgets;

/// <summary>A widget as the last layout found it, in the root's interface pixels.</summary>
internal readonly record struct PlacedWidget(Widget Widget, Matrix3x2 Pose, float Alpha, int Layer, Area Clip, Vector2 Softness)
{
    /// <summary>The part of the widget's rectangle that is not clipped away.</summary>
    public Area Visible => Widget.Window.Transformed(Pose).Intersect(Clip);

    public bool Holds(Vector2 point) =>
        Clip.Contains(point) && Matrix3x2.Invert(Pose, out var inverse) && Widget.Window.Contains(Vector2.Transform(point, inverse));
}
