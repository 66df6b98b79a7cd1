namespace Velkaris.Widgets;

/// <summary>
/// Brings a child of the scroll view's content to the middle: the one asked for, and while enabled, the one nearest
/// the middle whenever a drag ends.
/// </summary>
public sealed class CentreOnChild : Behaviour
{
    /// <summary>The object whose children are the ones to centre; the scroll view's first child when not set.</summary>
    public Node? Content;

    private ScrollView? _view;

    /// <summary>The child last brought to the middle.</summary>
    public Node? Centred { get; private set; }

    public void CentreOn(Node child)
    {
        if (_view is null)
        {
            return;
        }

        Centred = child;
        _view.CentreOn(child);
    }

    protected override void OnCreate()
    {
        _view = Node.Get<ScrollView>();
        _view?.DragEnded.Add(OnDragEnded);
    }

    private void OnDragEnded()
    {
        if (Enabled && Nearest() is { } child)
        {
            CentreOn(child);
        }
    }

    private Node? Nearest()
    {
        var content = Content ?? (Node.Children.Count > 0 ? Node.Children[0] : null);
        if (content is null || _view is null)
        {
            return null;
        }

        // Where the glide that the drag began will leave the content.
        var middle = Node.GetOrAdd<Widget>().Box.Centre - _view.Target;
        Node? nearest = null;
        var best = float.MaxValue;
        foreach (var child in content.Children)
        {
            var distance = child.Active ? Vector2.DistanceSquared(Node.InverseTransformPoint(child.Position).XY, middle) : float.MaxValue;
            (nearest, best) = distance < best ? (child, distance) : (nearest, best);
        }

        return nearest;
    }
}
