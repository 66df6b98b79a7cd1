namespace Velkaris.Widgets;

/// <summary>
/// The top of the interface. It scales its children so that they are laid out in interface pixels, of which the screen
/// always holds at least the design size, while half the screen's height is one unit of the world.
/// </summary>
public sealed class InterfaceRoot : Behaviour
{
    private static readonly List<InterfaceRoot> Roots = [];

    public int ManualWidth = 1280;
    public int ManualHeight = 720;

    static InterfaceRoot() => FrameLoop.BeforeDraw += LayOutAll;

    /// <summary>The oldest root that is enabled.</summary>
    public static InterfaceRoot? Current => Roots.Count > 0 ? Roots[0] : null;

    /// <summary>The screen's height in interface pixels.</summary>
    public int ActiveHeight => (int)MathF.Round(ScreenArea.Size.Y);

    public float PixelsPerUnit => MathF.Min(Screen.Size.X / ManualWidth, Screen.Size.Y / ManualHeight);

    /// <summary>The screen in interface pixels, around its centre.</summary>
    public Area ScreenArea => new(FromScreen(Vector2.Zero), FromScreen(Screen.Size));

    internal WidgetOrder Order { get; } = new();

    /// <summary>Applies all anchors and grids now, for code that has to know where a new widget is before the frame is drawn.</summary>
    public static void LayOutAll()
    {
        for (var i = 0; i < Roots.Count; i++)
        {
            Roots[i].Rescale();
            Roots[i].Order.Collect(Roots[i]);
        }
    }

    public Vector2 FromScreen(Vector2 screenPoint) => (screenPoint - Screen.Size / 2) / PixelsPerUnit;

    public Vector2 ToScreen(Vector2 point) => point * PixelsPerUnit + Screen.Size / 2;

    /// <summary>Applies the anchors of one widget.</summary>
    internal static void Place(Widget widget, bool withThoseAbove = true)
    {
        if (widget.Node.Parent?.GetInParent<Widget>() is { } parent)
        {
            if (withThoseAbove)
            {
                Place(parent);
            }

            widget.Place(parent.Box);
        }
        else if (widget.Node.GetInParent<InterfaceRoot>() is { } root)
        {
            widget.Place(root.ScreenArea);
        }
    }

    protected override void OnEnable()
    {
        Roots.Add(this);
        Rescale();
    }

    protected override void OnDisable() => Roots.Remove(this);

    private void Rescale()
    {
        var scale = new Vector3(2 / ScreenArea.Size.Y);
        if (Node.LocalScale != scale)
        {
            Node.LocalScale = scale;
        }
    }
}
