/*
 * Checks how tweens end, repeat and hold their offset, and how the callback list behind such
 * reports treats changes made while it runs. Tests count frames instead of waiting, at the 50
 * frames a second that Stage sets.
 */
namespace Velkaris.Widgets.Tests;

public sealed class TweenTests : Stage
{
    [Theory]
    [InlineData(0.33f, Ease.Overshoot)]
    [InlineData(0, Ease.Linear)]
    public void A_run_ends_exactly_and_disables_itself_before_it_reports(float duration, Ease ease)
    {
        var tween = Add<Widget>("").Node.Add<TweenScale>();
        (tween.To, tween.Duration, tween.Ease) = (new Vector3(0.7f), duration, ease);
        List<(Vector3, bool)> reports = [];
        tween.Finished.Add(() => reports.Add((tween.Value, tween.Enabled)));
        FrameLoop.Run(30);
        Assert.Equal([(new Vector3(0.7f), false)], reports);
    }

    [Theory]
    [InlineData(TweenStyle.Loop, 0.2f)]
    [InlineData(TweenStyle.PingPong, 0.8f)]
    public void A_repeating_tween_waits_only_once(TweenStyle style, float expected)
    {
        var tween = Add<Widget>("").Node.Add<TweenAlpha>();
        (tween.Style, tween.Delay) = (style, 0.2f);
        // Seventy frames are 1.4 s, or 1.2 s after the delay: 0.2 into the second run, which
        // PingPong plays backwards to 0.8. A delay before each run would leave the second one at
        // its start.
        FrameLoop.Run(70);
        Assert.Equal(expected, tween.Value, 0.01f);
    }

    [Fact]
    public void A_slide_survives_a_change_of_anchors()
    {
        var widget = Add<Widget>("l0 s100");
        TweenSlide.Begin(widget.Node, 0, new Vector2(30, 0));
        Screen.Resize(1440, 720);
        FrameLoop.Run();
        Assert.Equal(30, EventCamera.ScreenAreaOf(widget.Node)!.Value.Min.X, 0.01f);
    }

    [Fact]
    public void Listeners_run_in_order_from_a_snapshot()
    {
        var (callbacks, heard) = (new Callbacks(), "");
        void Second() => heard += "b";
        // The first Invoke still calls Second, although it has just been removed, and not the
        // listener just added, giving "ab". The second Invoke finds only the new one, which adds
        // "c".
        callbacks.AddOnce(() =>
        {
            heard += "a";
            callbacks.Remove(Second);
            callbacks.Add(() => heard += "c");
        });
        callbacks.Add(Second);
        callbacks.Invoke();
        callbacks.Invoke();
        Assert.Equal("abc", heard);
    }
}
