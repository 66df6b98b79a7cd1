namespace Velkaris.Widgets;

/// <summary>What screens do with objects all the time.</summary>
public static class WidgetNodeExtensions
{
    /// <summary>A shown copy of a template under the parent. What the template left on the default layer takes the parent's.</summary>
    public static Node CloneUnder(this Node template, Node parent)
    {
        var copy = template.Clone(parent);
        if (copy.Layer == Layers.Default)
        {
            foreach (var node in copy.SelfAndDescendants().Where(node => node.Layer == Layers.Default))
            {
                node.Layer = parent.Layer;
            }
        }

        copy.Active = true;
        return copy;
    }

    /// <summary>The object's pose within its parent, as seen from the front.</summary>
    internal static Matrix3x2 FlatPose(this Node node)
    {
        var (position, scale) = (node.LocalPosition, node.LocalScale);
        if (node.LocalRotation.IsIdentity)
        {
            return new Matrix3x2(scale.X, 0, 0, scale.Y, position.X, position.Y);
        }

        var right = Vector3.Transform(Vector3.UnitX, node.LocalRotation) * scale.X;
        var up = Vector3.Transform(Vector3.UnitY, node.LocalRotation) * scale.Y;
        return new Matrix3x2(right.X, right.Y, up.X, up.Y, position.X, position.Y);
    }

    /// <summary>
    /// The part of the screen, in pixels, that a part of a widget's box (given in its object's own space) takes where the
    /// widget now stands, laid out or not; nothing outside an interface. The last layout's place is
    /// <see cref="EventCamera.ScreenAreaOf(Node, Area?)"/>.
    /// </summary>
    public static Area? ScreenAreaOf(this Node widget, in Area part)
    {
        if (widget.GetInParent<InterfaceRoot>() is not { } root)
        {
            return null;
        }

        var area = Area.Nowhere;
        foreach (var corner in (ReadOnlySpan<Vector2>)[part.Min, part.Max, new(part.Min.X, part.Max.Y), new(part.Max.X, part.Min.Y)])
        {
            var onRoot = root.Node.InverseTransformPoint(widget.TransformPoint(corner.WithZ()));
            var onScreen = root.ToScreen(new Vector2(onRoot.X, onRoot.Y));
            area = area.Union(new Area(onScreen, onScreen));
        }

        return area;
    }
}
