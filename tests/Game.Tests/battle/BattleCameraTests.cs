/*
 * Sets up one camera rig with a known first zoom, then checks how a drag shifts its focus and
 * where the camera stands without a pitch curve.
 */
using Velkaris.Game.Battle;
using Velkaris.Game.Tests.UI;

namespace Velkaris.Game.Tests.Battle;

public sealed class BattleCameraTests : EmptyScene
{
    private const float FirstZoom = 50;

    private readonly FightCameraController _rig;

    public BattleCameraTests()
    {
        // The node stays inactive until the zoom is set, so the rig starts up with FirstZoom
        // already in place.
        var node = new Node { Active = false };
        _rig = node.Add<FightCameraController>();
        _rig.zoom = FirstZoom;
        node.Active = true;
        FrameLoop.Run();
    }

    [Theory]
    [InlineData(FirstZoom)]
    [InlineData(FirstZoom * 2)] // twice as far out, twice the ground is in view, and the same drag covers twice as much
    [InlineData(FirstZoom / 2)]
    public void A_pan_moves_the_focus_by_the_drag_times_the_speed_for_the_screen_and_the_zoom(float zoom)
    {
        _rig.zoom = zoom;
        _rig.AccumulativeMove(new Vector2(0.5f, 0.25f));

        // At 96 dpi and zoom 100 the speed is 200, so the drag of (0.5, 0.25) takes the focus to
        // (-100, -50).
        var speed = 100 * 96 / Screen.Dpi * zoom / FirstZoom;
        Assert.Equal(-0.5f * speed, _rig.focusPoint.X, 3);
        Assert.Equal(-0.25f * speed, _rig.focusPoint.Y, 3);
    }

    [Fact]
    public void Without_a_pitch_curve_the_camera_looks_level_at_the_focus()
    {
        FrameLoop.Run();

        Assert.Equal(0, _rig.Node.LocalEulerAngles.X, 3);
        Assert.Equal(new Vector3(0, 0, -FirstZoom), _rig.Node.LocalPosition);
    }
}
