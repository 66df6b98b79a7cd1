/*
 * Checks how mouse movement and buttons turn into clicks and drags. Step sets the pointer and
 * button and then runs one frame; the click test reads an InputManager that lives in the scene,
 * while the drag test calls UpdateInput on a bare CustomInput after each frame.
 */
using Velkaris.Game.UI;

namespace Velkaris.Game.Tests.UI;

public sealed class InputReaderTests : EmptyScene
{
    private static readonly Vector2 Start = new(640, 360);

    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(20, false, 0)]
    [InlineData(0, true, 0)]
    public void A_click_is_a_touch_that_neither_moves_nor_begins_on_a_widget(float travel, bool onWidget, int expected)
    {
        var reader = new Node().Add<InputManager>();
        new Node("Shield", Resources.Load<Node>("prefabs/theme/root")!.Clone()).Add<HitArea>().Node.Add<Widget>().At = onWidget ? "fill" : "";
        FrameLoop.Run();
        var clicks = 0;
        // Press, move, release and one idle frame: summing over all four also catches a click that
        // is reported twice.
        foreach (var (offset, down) in new[] { (0, true), (travel, true), (travel, false), (travel, false) })
        {
            Step(offset, down);
            clicks += reader.Click ? 1 : 0;
        }

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void A_drag_starts_past_the_threshold_and_is_dragging_from_the_next_reading()
    {
        var reader = new CustomInput();
        (bool, bool, bool) Read(float offset, bool down)
        {
            Step(offset, down);
            reader.UpdateInput();
            return (reader.IsDragStarted, reader.IsDragging, reader.IsDragMoving);
        }

        Assert.Equal((false, false, false), Read(0, true));
        Assert.Equal((false, false, false), Read(10, true));
        // A travel of 10 is still within the threshold and 11 is past it.
        Assert.Equal((true, false, false), Read(11, true));
        Assert.Equal((true, true, true), Read(15, true));
        // The start point is where the button went down, not where the threshold was passed, and
        // the delta covers only the last reading: 15 - 11 = 4.
        Assert.Equal((Start, new Vector2(4, 0)), (reader.DragStartPoint, reader.GetPointDelta(0)));
        Assert.Equal((true, true, false), Read(15, false));
        // This frame runs without UpdateInput, so the release found by the last reading must still
        // stand.
        FrameLoop.Run();
        Assert.True(reader.GetUp());
    }

    private static void Step(float offset, bool down)
    {
        Input.Mouse.MoveTo(Start + new Vector2(offset, 0));
        Input.Mouse.SetButton(MouseButton.Left, down);
        FrameLoop.Run();
    }
}
