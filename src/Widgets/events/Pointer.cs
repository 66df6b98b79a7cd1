namespace Velkaris.Widgets;

/// <summary>The first finger as the widgets see it: turns its touches into presses, clicks, drags and drops.</summary>
public sealed class Pointer
{
    private const float DragThreshold = 8;

    private ScrollView? _scrolling;
    private Node? _hovered;
    private bool _isDown;

    /// <summary>In screen pixels, like the deltas.</summary>
    public Vector2 Position { get; private set; }
    public Vector2 TotalDelta { get; private set; }

    /// <summary>The object on which the touch began; the whole drag goes to it.</summary>
    public Node? Pressed { get; private set; }

    /// <summary>The object under the pointer now.</summary>
    public Node? Over { get; private set; }

    /// <summary>The object that was pressed last, which is the one that the keyboard types into.</summary>
    public Node? Focused { get; set; }
    public bool IsDragging { get; private set; }

    /// <summary>Set by the control that uses a drag. It then scrolls no view and ends in no click.</summary>
    public bool DragClaimed { get; set; }

    /// <summary>Over any widget the wheel is the interface's, so that it zooms nothing behind a list or a dialog.</summary>
    internal static bool ClaimsWheel(Vector2 screenPoint) => EventCamera.IsOverWidget(screenPoint);

    internal void Process()
    {
        if (Input.Touches is not [{ IsGesture: false } touch])
        {
            Release(cancelled: true);
            MoveTo(Input.MousePosition);
            Scroll();
            return;
        }

        var delta = touch.Position - Position;
        MoveTo(touch.Position);
        if (touch.Phase == TouchPhase.Began)
        {
            Press();
            return;
        }

        Move(delta);
        if (touch.Phase == TouchPhase.Ended)
        {
            Release(cancelled: false);
        }
    }

    private static void Send<T>(Node? node, T argument, Action<Control, T> deliver)
    {
        if (!node.IsAlive() || !node.ActiveInTree)
        {
            return;
        }

        // A disabled button answers for its whole object, so that no listener beside it acts.
        var refusing = node.Get<Button>() is { Interactable: false } button ? button : null;
        foreach (var control in node.GetAll<Control>())
        {
            try
            {
                if (control.Enabled && (refusing is null || control == refusing))
                {
                    deliver(control, argument);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private static void Send(Node? node, Action<Control> deliver) => Send(node, deliver, static (control, action) => action(control));

    /// <summary>The view that a widget scrolls. One that was lifted to another layer has left its view behind.</summary>
    private static ScrollView? ScrollViewOf(Node? node) =>
        node?.GetInParent<ScrollView>() is { Enabled: true } view && view.Node.Layer == node.GetInParent<Panel>()?.Node.Layer ? view : null;

    private void MoveTo(Vector2 position)
    {
        (Position, Over) = (position, EventCamera.Pick(position));
        var hovered = _isDown && Over != Pressed ? null : Over;
        if (hovered != _hovered)
        {
            Send(_hovered, false, static (control, isOver) => control.HandleHover(isOver));
            _hovered = hovered;
            Send(_hovered, true, static (control, isOver) => control.HandleHover(isOver));
        }
    }

    private void Scroll()
    {
        if (Input.Wheel != 0 && ScrollViewOf(Over) is { } view)
        {
            view.TurnWheel(Input.Wheel);
        }
    }

    private void Press()
    {
        Release(cancelled: true);
        (_isDown, Pressed, Focused, TotalDelta) = (true, Over, Over, Vector2.Zero);
        ScrollViewOf(Pressed)?.Halt();
        Send(Pressed, true, static (control, isDown) => control.HandlePress(isDown));
    }

    private void Move(Vector2 delta)
    {
        if (!Pressed.IsAlive() || delta == Vector2.Zero)
        {
            return;
        }

        TotalDelta += delta;
        if (!IsDragging)
        {
            if (TotalDelta.Length() <= DragThreshold)
            {
                return;
            }

            (IsDragging, delta) = (true, TotalDelta);
            Send(Pressed, static control => control.HandleDragStart());
            _scrolling = !DragClaimed && ScrollViewOf(Pressed) is { CanMove: true } view ? view : null;
            DragClaimed |= _scrolling is not null;
        }

        _scrolling.OrNull()?.DragBy(delta);
        Send(Pressed, delta, static (control, by) => control.HandleDrag(by));
    }

    private void Release(bool cancelled)
    {
        if (!_isDown)
        {
            return;
        }

        _isDown = false;
        _scrolling.OrNull()?.EndDrag();
        if (IsDragging)
        {
            if (!cancelled && _scrolling is null && Pressed.IsAlive())
            {
                Send(EventCamera.Pick(Position, except: Pressed), Pressed, static (control, dragged) => control.HandleDrop(dragged));
            }

            Send(Pressed, static control => control.HandleDragEnd());
        }

        Send(Pressed, false, static (control, isDown) => control.HandlePress(isDown));
        if (!cancelled && !DragClaimed && Over == Pressed)
        {
            var button = Pressed.OrNull()?.Get<Button>() is { Interactable: true, Silent: false };
            Send(Pressed, static control => control.HandleClick());
            if (button)
            {
                Button.AnyClicked.Invoke();
            }
        }

        (Pressed, _scrolling, IsDragging, DragClaimed) = (null, null, false, false);
    }
}
