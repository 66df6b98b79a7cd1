namespace Velkaris.Game.Battle;

// The gestures that move the camera: one finger pans, two turn and pinch.
public sealed partial class FightEventSystem
{
    private const float RightAngle = 90;

    public event Action<float, float>? OnDragCamera;

    public event Action<float>? OnRoateCamera;

    public event Action<float>? OnPinchCamera;

    /// <summary>Pixels as a share of the screen's shorter side, so that a gesture means the same on every screen.</summary>
    public Vector2 Transition(Vector2 v) => v / Math.Min(Screen.Width, Screen.Height);

    /// <summary>The degrees by which the finger that turned more went round the other; positive is counter-clockwise.</summary>
    public float AbsAngle(Vector2 posA, Vector2 deltaA, Vector2 posB, Vector2 deltaB)
    {
        var turnA = Turn(posA - posB, deltaA);
        var turnB = Turn(posB - posA, deltaB);
        return MathF.Abs(turnA) > MathF.Abs(turnB) ? turnA : turnB;
    }

    private static float Turn(Vector2 arm, Vector2 delta)
    {
        if (arm == Vector2.Zero || delta == Vector2.Zero)
        {
            return 0;
        }

        var angle = Maths.Angle(arm, arm + delta);
        angle = angle > RightAngle ? 2 * RightAngle - angle : angle;
        return arm.X * delta.Y - arm.Y * delta.X > 0 ? angle : -angle;
    }

    private void Pan()
    {
        var delta = _customInput.GetPointDelta(0);
        FightCameraController.Instance?.AccumulativeMove(Transition(delta));
        OnDragCamera?.Invoke(delta.X, delta.Y);
    }

    private void BeginTwoFingers()
    {
        _operateState = OperateState.Rotate;
        isDragingMove = isDragingRotate = false;
        FightCameraController.Instance?.Begin();
    }

    private void onRoateOrPinch()
    {
        var (pointA, deltaA) = (_customInput.GetPoint(0), _customInput.GetPointDelta(0));
        var (pointB, deltaB) = (_customInput.GetPoint(1), _customInput.GetPointDelta(1));
        var angle = AbsAngle(pointA, deltaA, pointB, deltaB);

        var apart = (pointA - pointB).Normalized;
        var spreadA = Vector2.Dot(Transition(deltaA), apart);
        var spreadB = Vector2.Dot(Transition(deltaB), -apart);
        var pinch = -(MathF.Abs(spreadB) > MathF.Abs(spreadA) ? spreadB : spreadA);

        FightCameraController.Instance?.AccumulativeRotateAndPinch(angle, pinch);
        OnRoateCamera?.Invoke(angle);
        OnPinchCamera?.Invoke(pinch);
    }

    private void EndTwoFingers()
    {
        _operateState = OperateState.Not;
        FightCameraController.Instance?.End();
    }
}
