/*
 * Lets a widget be picked up by a drag gesture or by a long press, and reports where it was let
 * go. HandleDragStart and OnUpdate both lead to StartDragging, while a release and the end of a
 * drag both lead to StopDragging. IsDragging makes repeated calls harmless, so each
 * OnDragDropStart is paired with one OnDragDropEnd.
 */
namespace Velkaris.Widgets;

/// <summary>A widget that follows a drag above everything else and goes back to its place when it is let go.</summary>
public class DragDropItem : Control
{
    private const float HoldSeconds = 0.5f;
    private const int CarriedDepth = 400;

    public bool Interactable = true;
    public DragRestriction Restriction;

    /// <summary>
    /// Null while no hold is being timed; adding to null leaves null, and its comparison with
    /// HoldSeconds is false.
    /// </summary>
    private float? _heldFor;
    private Vector3 _home;
    private Panel? _carrier;

    /// <summary>Runs when the item is let go; <see cref="DropTarget"/> says where.</summary>
    [Transient]
    public Callbacks Dropped { get; } = new();

    [Transient]
    public Node? DropTarget { get; private set; }

    [Transient]
    public bool IsDragging { get; private set; }

    public virtual void OnDragDropStart()
    {
        _home = Node.LocalPosition;
        // An object with a panel of its own keeps it unchanged; _carrier then stays null, so the
        // end of the drag destroys nothing.
        if (Node.Get<Panel>() is null)
        {
            _carrier = Node.Add<Panel>();
            _carrier.Depth = CarriedDepth;
            _carrier.IgnoreClipAbove = true;
        }
    }

    public virtual void OnDragDropEnd()
    {
        // The item is home before Dropped runs, so a handler may move it elsewhere without being
        // overruled.
        Node.LocalPosition = _home;
        _carrier?.Destroy();
        _carrier = null;
        Dropped.Invoke();
    }

    protected internal override void HandlePress(bool isDown)
    {
        _heldFor = isDown ? 0 : null;
        if (!isDown)
        {
            StopDragging();
        }
    }

    protected internal override void HandleDragStart()
    {
        // Moving before the hold time is up cancels the hold until the next press.
        _heldFor = null;
        var moved = Vector2.Abs(EventCamera.Pointer.TotalDelta);
        // A total movement of (30, -12) becomes (30, 12), which fits Horizontal but not Vertical;
        // a tie fits both. PressAndHold reaches the last arm and gives false.
        var fits = Restriction switch
        {
            DragRestriction.Horizontal => moved.X >= moved.Y,
            DragRestriction.Vertical => moved.X <= moved.Y,
            _ => Restriction == DragRestriction.None,
        };
        if (fits)
        {
            StartDragging();
        }
    }

    protected internal override void HandleDrag(Vector2 delta)
    {
        if (IsDragging)
        {
            OnDragDropMove(delta);
        }
    }

    protected internal override void HandleDragEnd() => StopDragging();

    /// <summary>The delta is in screen pixels.</summary>
    protected virtual void OnDragDropMove(Vector2 delta) => Node.Position += new Vector3(delta * 2 / Screen.Height, 0);

    protected void StartDragging()
    {
        if (Interactable && !IsDragging)
        {
            IsDragging = EventCamera.Pointer.DragClaimed = true;
            OnDragDropStart();
        }
    }

    protected override void OnUpdate()
    {
        _heldFor += Time.UnscaledDelta;
        if (Restriction == DragRestriction.PressAndHold && _heldFor >= HoldSeconds)
        {
            StartDragging();
        }
    }

    private void StopDragging()
    {
        if (IsDragging)
        {
            (IsDragging, DropTarget) = (false, EventCamera.Pick(EventCamera.Pointer.Position, except: Node));
            OnDragDropEnd();
        }
    }
}
