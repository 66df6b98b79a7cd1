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
}
