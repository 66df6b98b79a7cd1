namespace Velkaris.Widgets;

/// <summary>Hands the pointer events of an object to code. Each callback gets the object first.</summary>
public sealed class EventListener : Control
{
    [Transient]
    public Action<Node>? Click;

    [Transient]
    public Action<Node, bool>? Press;

    [Transient]
    public Action<Node, bool>? Hover;

    [Transient]
    public Action<Node>? DragStart;

    /// <summary>Gets the movement in screen pixels. While it is set, a drag scrolls nothing and ends in no click.</summary>
    [Transient]
    public Action<Node, Vector2>? Drag;

    [Transient]
    public Action<Node>? DragEnd;

    /// <summary>Gets the object that was dragged here as well.</summary>
    [Transient]
    public Action<Node, Node>? Drop;

    public Binding? OnClick;

    public static EventListener Get(Node node) => node.GetOrAdd<EventListener>();

    protected internal override void HandleHover(bool isOver) => Hover?.Invoke(Node, isOver);

    protected internal override void HandlePress(bool isDown) => Press?.Invoke(Node, isDown);

    protected internal override void HandleClick()
    {
        OnClick?.Invoke(Node);
        Click?.Invoke(Node);
    }

    protected internal override void HandleDragStart()
    {
        EventCamera.Pointer.DragClaimed |= Drag is not null;
        DragStart?.Invoke(Node);
    }

    protected internal override void HandleDrag(Vector2 delta) => Drag?.Invoke(Node, delta);

    protected internal override void HandleDragEnd() => DragEnd?.Invoke(Node);

    protected internal override void HandleDrop(Node dragged) => Drop?.Invoke(Node, dragged);
}
