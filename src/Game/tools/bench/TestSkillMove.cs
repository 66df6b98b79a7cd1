namespace Velkaris.Game.Tools;

/// <summary>The test bench's free camera: a drag pans, a pinch or the wheel moves it in and out, a right drag looks around.</summary>
public sealed class TestSkillMove : Behaviour
{
    private const float ZoomFactor = 5;

    /// <summary>What pans and zooms. Looking around turns this component's own object.</summary>
    public Node? t;

    private bool rightClick;
    private Vector2 rightPosition;

    protected override void OnUpdate()
    {
        var wasHeld = rightClick;
        rightClick = Input.Mouse.IsHeld(MouseButton.Right);
        if (rightClick && wasHeld)
        {
            var moved = rightPosition - Input.MousePosition;
            Node.LocalEulerAngles += new Vector3(moved.Y, -moved.X, 0);
        }

        rightPosition = Input.MousePosition;
        switch (InputManager.Instance)
        {
            case { Move: true, MoveDelta: var delta }:
                t?.Position -= t.Right * delta.X + t.Up * delta.Y;
                break;
            case { Scroll: true, ScrollDelta: var amount } when !rightClick:
                t?.Position += t.Forward * (amount * ZoomFactor);
                break;
        }
    }
}
