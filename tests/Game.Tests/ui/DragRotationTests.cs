using Velkaris.Game.UI;

namespace Velkaris.Game.Tests.UI;

public sealed class DragRotationTests : EmptyScene
{
    private const float Step = 10;

    [Fact]
    public void A_held_drag_goes_on_turning_the_showcase_by_its_last_step()
    {
        new Node().Add<InputManager>();
        var camera = new Node { Position = new(0, 0, -10) }.Add<CameraRotate>();
        camera.target = new Node();
        var start = new Vector2(640, 360);
        foreach (var offset in new[] { 0, 20, 30, 30 + Step })
        {
            Input.Mouse.MoveTo(start + new Vector2(offset, 0));
            Input.Mouse.SetButton(MouseButton.Left, true);
            FrameLoop.Run();
        }

        Run(2);
        var before = camera.Node.EulerAngles.Y;
        FrameLoop.Run();
        var turn = Maths.DeltaAngle(before, camera.Node.EulerAngles.Y);

        // The dragged value falls by speed × step / width each frame; a spring following such a ramp settles
        // behind it by about smoothing time × rate, and that gap is the turn of every frame.
        var lag = camera.smooth * camera.speed * Step / Screen.Width * App.TargetFrameRate;
        Assert.InRange(MathF.Abs(turn), lag * 0.9f, lag * 1.1f);
    }
}
