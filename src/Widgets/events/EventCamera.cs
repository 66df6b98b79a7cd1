namespace Velkaris.Widgets;

/// <summary>
/// Makes the camera on its object draw the widgets of that object's layer, and lets the pointer reach them. A camera that
/// draws later is asked first.
/// </summary>
public sealed class EventCamera : Behaviour
{
    private static readonly List<EventCamera> Cameras = [];
    private static EventCamera? _lastHit;

    static EventCamera()
    {
        FrameLoop.WidgetEvents += () => Pointer.Process();
        Input.WheelClaim = Pointer.ClaimsWheel;
    }

    public static Pointer Pointer { get; } = new();

    /// <summary>The camera through which a widget was last hit, or else the one that draws first.</summary>
    public static EventCamera? Current => _lastHit ?? (Cameras.Count > 0 ? Cameras[^1] : null);

    public Camera Camera => Node.GetOrAdd<Camera>();

    internal InterfaceRoot? Root => Node.GetInParent<InterfaceRoot>();

    public static bool IsOverWidget(Vector2 screenPoint) => Pick(screenPoint) is not null;

    /// <summary>The frontmost object that takes the pointer at a screen point, leaving out one tree if asked to.</summary>
    public static Node? Pick(Vector2 screenPoint, Node? except = null)
    {
        foreach (var camera in Cameras)
        {
            if (camera.PickOwn(screenPoint, except) is { } hit)
            {
                _lastHit = camera;
                return hit;
            }
        }

        return null;
    }

    /// <summary>The part of the screen, in pixels, that the object's widget took when it was last laid out, if a camera shows it.</summary>
    public static Area? ScreenAreaOf(Node node) => ScreenAreaOf(node, null);

    /// <summary>The same for a part of the widget's box, such as the text of a label, given in the object's own space.</summary>
    public static Area? ScreenAreaOf(Node node, Area? part)
    {
        foreach (var camera in Cameras)
        {
            if (camera.Root is not { } root)
            {
                continue;
            }

            foreach (var placed in root.Order.Widgets)
            {
                if (placed.Widget.Node == node && placed.Layer == camera.Node.Layer && placed.Alpha > 0)
                {
                    var shown = part is { } inside ? inside.Transformed(placed.Pose).Intersect(placed.Clip) : placed.Visible;
                    var visible = shown.Intersect(root.ScreenArea);
                    return visible.IsEmpty ? null : new Area(root.ToScreen(visible.Min), root.ToScreen(visible.Max));
                }
            }
        }

        return null;
    }

    /// <summary>The point of the interface's plane that lies under a screen point.</summary>
    public Vector3 ToWorld(Vector2 screenPoint) =>
        Root is { } root ? root.Node.TransformPoint(new Vector3(root.FromScreen(screenPoint), 0)) : Vector3.Zero;

    protected override void OnCreate() => Node.GetOrAdd<WidgetRenderer>();

    protected override void OnEnable()
    {
        var behind = Cameras.FindIndex(other => other.Camera.Depth < Camera.Depth);
        Cameras.Insert(behind < 0 ? Cameras.Count : behind, this);
    }

    protected override void OnDisable()
    {
        Cameras.Remove(this);
        _lastHit = _lastHit == this ? null : _lastHit;
    }

    private Node? PickOwn(Vector2 screenPoint, Node? except)
    {
        if (Root is not { } root)
        {
            return null;
        }

        var point = root.FromScreen(screenPoint);
        for (var i = root.Order.Widgets.Count - 1; i >= 0; i--)
        {
            var placed = root.Order.Widgets[i];
            var node = placed.Widget.Node;
            if (placed.Layer == Node.Layer && placed.Alpha > 0 && node.Get<HitArea>() is { Enabled: true }
                && node.ActiveInTree && placed.Holds(point) && (except is null || !node.IsWithin(except)))
            {
                return node;
            }
        }

        return null;
    }
}
