namespace Velkaris.Game.UI;

/// <summary>Swings its object, a showcase camera, around a target as the player drags.</summary>
public sealed class CameraRotate : Behaviour
{
    public float speed = 6;
    public float smooth = 0.2f;
    public Node? target;
    public bool isRotate = true;

    private DragSmoothing _drag;

    public void OnRotateAround()
    {
        if (!isRotate || !target.IsAlive())
        {
            return;
        }

        _drag.ReadInput(speed);
        _drag.Advance(smooth);
        Node.RotateAround(target.Position, Vector3.Up, _drag.mNowRotate - _drag.mDragValue);
    }

    protected override void OnUpdate() => OnRotateAround();
}
