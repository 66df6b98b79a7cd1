namespace Velkaris.Game.UI;

/// <summary>Spins its object, or a target, as the player drags the widget on its object.</summary>
public sealed class SmoothSpinWithMouse : Control
{
    public Node? target;
    public float speed = 20;
    public float smooth = 0.3f;

    private DragSmoothing _drag;

    protected override void HandleDragStart()
    {
        EventCamera.Pointer.DragClaimed = true;
        _drag.Restart();
    }

    protected override void HandleDrag(Vector2 delta) => _drag.Push(delta.X, speed);

    protected override void OnUpdate()
    {
        _drag.Advance(smooth);
        (target.OrNull() ?? Node).LocalEulerAngles += new Vector3(0, _drag.mVelocity, 0);
    }
}
