namespace Velkaris.Widgets;

/// <summary>Fits the widget on its object behind the text of the label above it, with a margin, so that a loose line of text reads over anything.</summary>
public sealed class LabelBacking : Behaviour
{
    /// <summary>The margin on each side, in interface units.</summary>
    public Vector2 Padding = new(12, 8);

    protected override void OnLateUpdate()
    {
        if (Node.Get<Widget>() is not { } backing || Node.Parent?.Get<Label>() is not { } label)
        {
            return;
        }

        var printed = label.PrintedSize;
        backing.Enabled = label.Enabled && printed.X > 0 && printed.Y > 0;
        if (!backing.Enabled)
        {
            return;
        }

        (backing.Width, backing.Height) = (printed.X + 2 * Padding.X, printed.Y + 2 * Padding.Y);
        backing.Pivot = Pivot.Center;
        Node.LocalPosition = new Vector3(label.PrintedArea.Centre, 0);
    }
}
