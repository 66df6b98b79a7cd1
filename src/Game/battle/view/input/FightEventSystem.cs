namespace Velkaris.Game.Battle;

/// <summary>Turns touches into the battle's gestures: clicks, drags from a ship or a handle, and camera moves.</summary>
public sealed partial class FightEventSystem : MonoSingleton<FightEventSystem>
{
    /// <summary>Input is ignored this long after it is switched on, so that the press that did so does not count.</summary>
    private const float SettlingTime = 0.2f;

    /// <summary>While false, only <see cref="OnClickScreen"/> is raised.</summary>
    public bool isUseEvent = true;
    public bool canDragTrack = true;

    /// <summary>Which deployment handle the present drag holds.</summary>
    public bool isDragingMove;
    public bool isDragingRotate;

    /// <summary>The pixels by which a route trails the pointer. None for a cursor, or a release on an enemy would miss.</summary>
    public float _fingerRadius;

    private readonly CustomInput _customInput = new();
    private OperateState _operateState;
    private DragState _dragState;
    private float _eventChangedCoolTime;
    private Vector3 _fingerOffset;
    private Vector3 _prevDragPoint;

    public event Action<Vector3>? OnPress;

    public event Action<Vector3>? OnClick;

    public event Action? OnClickScreen;

    public event Action<Core>? OnDragSpaceshipStart;

    public event Action<Vector3>? OnDragSpaceship;

    public event Action<Vector3>? OnDragSpaceshipEnd;

    public event Action<Vector3>? OnDragUIStart;

    public event Action<Vector3>? OnDragMoveUI;

    public event Action<Vector3>? OnDragRotateUI;

    public event Action<Vector3>? OnDragUIEnd;

    private enum OperateState
    {
        Not,
        Drag_Click,
        Rotate,

        /// <summary>Never entered: a pinch is one two-finger gesture with a turn.</summary>
        Pinch,
    }

    private enum DragState
    {
        Idle,
        Dragging,
        DraggingSpaceship,
        DraggingUI,
    }

    private Vector3 Pointer => _customInput.GetPoint(0).WithZ();

    /// <summary>The finger's true position for a point of a ship drag.</summary>
    public Vector3 ToOriginal(Vector3 point) => point + _fingerOffset;

    /// <summary>Lets the point of a ship drag trail the finger, which would otherwise hide the route.</summary>
    public Vector3 FingerPoint(Vector3 point, Vector3 delta)
    {
        _fingerOffset = Maths.ClampLength(_fingerOffset + delta, _fingerRadius);
        return point - _fingerOffset;
    }

    protected override void OnUpdate()
    {
        if (!isUseEvent)
        {
            _eventChangedCoolTime = 0;
            if (_customInput.GetUp())
            {
                OnClickScreen?.Invoke();
            }

            return;
        }

        if ((_eventChangedCoolTime += FightTime.unscaledDeltaTime) < SettlingTime)
        {
            return;
        }

        _customInput.UpdateInput();
        switch (_operateState, _customInput.PointCount)
        {
            case (OperateState.Not, 1):
                BeginOneFinger();
                break;
            case (OperateState.Not, > 1):
                BeginTwoFingers();
                break;
            case (OperateState.Drag_Click, 1):
                FollowOneFinger();
                break;
            case (OperateState.Drag_Click, _):
                EndOneFinger();
                break;
            case (OperateState.Rotate or OperateState.Pinch, > 1):
                onRoateOrPinch();
                break;
            case (OperateState.Rotate or OperateState.Pinch, _):
                EndTwoFingers();
                break;
        }
    }

    private void BeginOneFinger()
    {
        (_operateState, _dragState) = (OperateState.Drag_Click, DragState.Idle);
        if (_customInput.GetDown())
        {
            OnPress?.Invoke(Pointer);
        }
    }

    private void FollowOneFinger()
    {
        if (!_customInput.IsDragging)
        {
            if (_customInput.IsDragStarted)
            {
                BeginDrag(_customInput.DragStartPoint.WithZ());
            }

            return;
        }

        switch (_dragState)
        {
            case DragState.DraggingSpaceship:
                ReportShipDrag(OnDragSpaceship);
                break;
            case DragState.DraggingUI when _customInput.IsDragMoving:
                (isDragingMove ? OnDragMoveUI : null)?.Invoke(Pointer);
                (isDragingRotate ? OnDragRotateUI : null)?.Invoke(Pointer);
                break;
            case DragState.Dragging when _customInput.IsDragMoving:
                Pan();
                break;
        }
    }

    private void BeginDrag(Vector3 start)
    {
        if (Selection.IsMouseInUI(start))
        {
            _dragState = DragState.DraggingUI;
            OnDragUIStart?.Invoke(start);
        }
        else if (Selection.PickPlayerShipCore(start) is { IsDead: false } ship)
        {
            _dragState = DragState.DraggingSpaceship;
            if (canDragTrack)
            {
                (_fingerOffset, _prevDragPoint) = (Vector3.Zero, start);
                OnDragSpaceshipStart?.Invoke(ship);
            }
        }
        else
        {
            // A mouse can cover the whole drag between two frames; the movement that started the pan belongs to it.
            _dragState = DragState.Dragging;
            if (_customInput.GetPointDelta(0) != Vector2.Zero)
            {
                Pan();
            }
        }
    }

    private void ReportShipDrag(Action<Vector3>? listeners)
    {
        if (canDragTrack)
        {
            var delta = Pointer - _prevDragPoint;
            _prevDragPoint = Pointer;
            listeners?.Invoke(FingerPoint(Pointer, delta));
        }
    }

    private void EndOneFinger()
    {
        _operateState = OperateState.Not;
        switch (_dragState)
        {
            case DragState.Idle:
                OnClick?.Invoke(Pointer);
                break;
            case DragState.DraggingSpaceship:
                ReportShipDrag(OnDragSpaceshipEnd);
                break;
            case DragState.DraggingUI:
                OnDragUIEnd?.Invoke(Pointer);
                break;
        }

        // A later drag from another widget must not take the handle that this one held.
        isDragingMove = isDragingRotate = false;
    }
}
