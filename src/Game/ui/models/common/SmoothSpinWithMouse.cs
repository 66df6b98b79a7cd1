namespace Velkaris.Game.UI.Common;

/// <summary>Spins its object as the player drags anywhere outside the widgets.</summary>
public sealed class SmoothSpinWithMouse : Behaviour
{
    public float speed = 6;
    public float smooth = 0.2f;

    private DragSmoothing _drag;

    public void OnRotateModel()
    {
        _drag.ReadInput(speed);
        _drag.Advance(smooth);
        Node.LocalEulerAngles += new Vector3(0, _drag.mVelocity, 0);
    }

    protected override void OnUpdate() => OnRotateModel();
}
