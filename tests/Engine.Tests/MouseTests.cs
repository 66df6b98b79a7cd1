/*
 * Checks how mouse input is turned into touches. Each test feeds the shared Mouse, then Frames
 * runs the loop and keeps each frame's touches, which are compared by phase, position or delta.
 * Changes made between two frames are queued, so a test may have to run more frames than it made
 * changes.
 */
namespace Velkaris.Engine.Tests;

public sealed class MouseTests : World
{
    private static Mouse Mouse => Input.Mouse;

    [Fact]
    public void Two_clicks_between_frames_are_neither_lost_nor_merged()
    {
        foreach (var down in new[] { true, false, true, false })
        {
            Mouse.SetButton(MouseButton.Left, down);
        }

        // Each change takes a frame of its own, and an empty frame parts the two clicks.
        Assert.Equal(["Began", "Ended", "", "Began", "Ended", ""], Frames(6).Select(Phases));
    }

    [Fact]
    public void The_finger_is_still_within_three_pixels_and_ends_when_focus_is_lost()
    {
        Mouse.MoveTo(new(100, 100));
        Mouse.SetButton(MouseButton.Left, true);
        Frames(1);
        Mouse.MoveTo(new(103, 100));
        Assert.Equal("Stationary", Phases(Frames(1)[0]));
        Mouse.MoveTo(new(104, 100));
        // The delta runs from 100, the last position reported, so the three pixels held back
        // earlier are not lost.
        Assert.Equal(new Vector2(4, 0), Frames(1)[0][0].Delta);
        App.SetPaused(true);
        Assert.Equal("Ended", Phases(Frames(1)[0]));
    }

    [Fact]
    public void A_right_drag_twists_a_pair_by_at_most_ten_degrees_a_frame_and_shuts_out_the_left_button()
    {
        Mouse.MoveTo(Vector2.Zero);
        Mouse.SetButton(MouseButton.Right, true);
        Mouse.MoveTo(new(100, 0));
        Mouse.SetButton(MouseButton.Left, true);
        Mouse.SetButton(MouseButton.Right, false);
        var frames = Frames(7);
        Assert.Equal(["Began Began", "Stationary Moved", "Stationary Moved", "Stationary Moved", "Ended Ended", "", ""], frames.Select(Phases));
        // The drag of 100 pixels asks for 25 degrees, which the limit spreads over three frames as
        // 10, 10 and 5. The release waits until the turn is complete.
        Assert.Equal([0, 10, 20, 25], frames[..4].Select(pair => MathF.Round(Maths.Angle(Vector2.UnitX, pair[1].Position - pair[0].Position))));
        Assert.All(frames.SelectMany(touches => touches), touch => Assert.True(touch is { IsGesture: true, FingerId: > 0 }));
    }

    [Fact]
    public void A_wheel_notch_pinches_by_a_twentieth_of_the_screen_unless_something_scrolls_there()
    {
        Mouse.TurnWheel(1);
        var spans = Frames(20).Where(pair => pair.Length == 2).Select(pair => Vector2.Distance(pair[0].Position, pair[1].Position)).ToList();
        // A twentieth of the screen's height of 720 is 36 pixels.
        Assert.Equal(36, spans[^1] - spans[0], 0.01);

        Input.WheelClaim = _ => true;
        Mouse.TurnWheel(-2);
        var frame = Frames(1)[0];
        // The claim is static and would otherwise still hold in later tests.
        Input.WheelClaim = null;
        Assert.Equal((0, -2f), (frame.Length, Input.Wheel));
    }

    private static string Phases(Touch[] touches) => string.Join(' ', touches.Select(touch => touch.Phase));

    /// <summary>
    /// Gives one row for each frame. The touches are copied because the next frame changes them.
    /// </summary>
    private static Touch[][] Frames(int count) => [.. Enumerable.Range(0, count).Select(_ =>
    {
        FrameLoop.Run();
        return Input.Touches.ToArray();
    })];
}
