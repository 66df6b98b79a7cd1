/*
 * Tests UIAnimationGroup by playing real fades through timed frames and reading their factors.
 * Fade makes a stopped tween and GroupOf wraps nodes in a group, one take for each node. The
 * groups of a test report to the one counter _finishes, so nested groups add up in it. The fades
 * last one second, so a factor equals the seconds played since the delay ended.
 */
using Velkaris.Game.UI;

namespace Velkaris.Game.Tests.UI;

public sealed class AnimationGroupTests : EmptyScene
{
    private int _finishes;

    [Fact]
    public void Takes_are_staggered_each_way_and_the_group_reports_after_the_slowest()
    {
        TweenAlpha[] fades = [Fade(), Fade(), Fade()];
        var group = GroupOf([.. fades.Select(fade => fade.Node)]);
        (group.fixForwardDelay, group.fixReverseDelay) = (0.2f, 0.2f);
        group.PlayForward();
        Run(0.6f);
        // The takes start at 0, 0.2 and 0.4 seconds, so after 0.6 seconds they have played 0.6,
        // 0.4 and 0.2.
        AssertFactors(fades, 0.6f, 0.4f, 0.2f);
        Run(0.7f);
        // At 1.3 seconds the last take still has 0.1 to go, so the group must not have reported
        // yet.
        Assert.Equal(0, _finishes);
        Run(0.2f);
        group.PlayReverse();
        Run(0.6f);
        // Backwards the last take starts first: the third has run 0.6 down from 1, the second 0.4
        // and the first 0.2.
        AssertFactors(fades, 0.8f, 0.6f, 0.4f);
        Assert.Equal(1, _finishes);
    }

    [Fact]
    public void A_change_of_direction_turns_round_and_a_repeat_starts_over()
    {
        var fade = Fade();
        var group = GroupOf(fade.Node);
        group.PlayForward();
        Run(0.5f);
        // The same direction again starts from zero, so the fade stands at 0.4 after the next run,
        // not at 0.9.
        group.PlayForward();
        Run(0.4f);
        group.PlayReverse();
        Run(0.1f);
        // Turning round continues from where the fade stood: 0.4 less 0.1 gives 0.3.
        AssertFactors([fade], 0.3f);
    }

    [Fact]
    public void Nested_groups_keep_the_delay_of_the_take_above_when_played_alone_and_set_up_again()
    {
        var fade = Fade();
        var inner = GroupOf(fade.Node);
        var middle = GroupOf(inner.Node);
        var group = GroupOf(middle.Node);
        // Only the outermost take has a delay, yet it must hold for the inner groups when they are
        // played by themselves.
        group.tweenTakes[0]!.forwardDelay = 0.5f;
        // The second round shows that setting up again does not add the delay twice.
        for (var round = 1; round <= 2; round++)
        {
            group.ReInit();
            middle.ReInit();
            foreach (var played in new[] { group, middle, inner })
            {
                played.PlayForward();
                Run(1);
                // Half a second of delay and half a second of fading. The run after it lets the
                // play finish before the next group starts.
                AssertFactors([fade], 0.5f);
                Run(0.6f);
            }

            // Each group reports once for a play that reaches it: three, two and one.
            Assert.Equal(6 * round, _finishes);
        }
    }

    [Fact]
    public void A_take_under_a_hidden_parent_plays_and_reports_once_the_parent_is_shown()
    {
        var parent = new Node { Active = false };
        var fade = Fade();
        fade.Node.SetParent(parent);
        var group = GroupOf(fade.Node);
        group.PlayForward();
        Run(2);
        // Time spent hidden does not count: the group is still playing, and the fade begins only
        // when the parent is shown.
        Assert.Equal((0, true), (_finishes, group.isPlaying));
        parent.Active = true;
        Run(0.5f);
        AssertFactors([fade], 0.5f);
        Run(0.6f);
        Assert.Equal((1, false), (_finishes, group.isPlaying));
    }

    [Fact]
    public void A_group_finishes_with_no_tweener_and_when_its_last_one_is_hidden_itself_or_inside_the_take()
    {
        GroupOf(new Node()).PlayForward();
        // With nothing to wait for, the group reports within PlayForward, before any frame runs.
        Assert.Equal(1, _finishes);
        var fade = Fade();
        GroupOf(fade.Node).PlayForward();
        // Hiding the take's own node ends the play at the next frame, unlike a hidden parent above
        // it, which makes the group wait.
        fade.Node.Active = false;
        FrameLoop.Run();
        Assert.Equal(2, _finishes);

        var panel = Fade();
        var page = new Node();
        panel.Node.SetParent(page);
        GroupOf(page).PlayForward();
        // Here the hidden node lies below the take's node, and still counts as finished.
        panel.Node.Active = false;
        FrameLoop.Run();
        Assert.Equal(3, _finishes);
    }

    [Fact]
    public void Destroying_a_duplicate_leaves_the_registered_group()
    {
        // Inactive, so that the copies register only when they are activated, with the name
        // already set.
        var template = new Node { Active = false };
        var settings = template.Add<UIAnimationGroup>();
        (settings.isRegist, settings.groupName) = (true, "doors");
        var (first, second) = (template.Clone(), template.Clone());
        (first.Active, second.Active) = (true, true);
        second.DestroyNow();
        Assert.Same(first, UIAnimationManager.Instance.GetUIAnimationGroup("doors")?.Node);
        // The second copy must have logged one error about the name. RemoveAll counts it and
        // clears it in one step.
        Assert.Equal(1, Errors.RemoveAll(error => error.Contains("doors")));
    }

    [Fact]
    public void Member_tweens_write_the_named_member_by_their_own_rules()
    {
        // Inactive until the tweens have their targets and ranges, so none of them starts half set
        // up.
        var widget = new Node { Active = false }.Add<Widget>();
        var (width, depth, additive) = (widget.Node.Add<TweenFloat>(), widget.Node.Add<TweenInt>(), widget.Node.Add<TweenEnable>());
        (width.parameter, width.from, width.to) = (new() { component = widget, name = nameof(Widget.Width) }, 10, 20);
        (depth.parameter, depth.from, depth.to) = (new() { component = widget, name = nameof(Widget.Depth) }, 0, -3);
        (additive.parameter, additive.from, additive.to) = (new() { component = widget, name = nameof(Widget.Additive) }, true, false);
        widget.Node.Active = true;
        Run(0.5f);
        // Halfway, the whole number between 0 and -3 is -1, as -1.5 loses its fraction. The switch
        // still shows its from value.
        Assert.Equal((15, -1, true), (Maths.RoundToInt(widget.Width), widget.Depth, widget.Additive));
        additive.PlayReverse();
        FrameLoop.Run();
        Assert.False(widget.Additive);
    }

    private static TweenAlpha Fade()
    {
        var fade = new Node().Add<TweenAlpha>();
        // Stopped, so that it moves only when a group plays it.
        fade.Enabled = false;
        return fade;
    }

    /// <summary>
    /// Rounded to two places, because adding up frame times leaves small errors.
    /// </summary>
    private static void AssertFactors(TweenAlpha[] fades, params float[] expected) =>
        Assert.Equal(expected, fades.Select(fade => MathF.Round(fade.Factor, 2)));

    private UIAnimationGroup GroupOf(params Node[] nodes)
    {
        var group = new Node().Add<UIAnimationGroup>();
        Array.ForEach(nodes, node => group.AddTweenTake(new UITweenTake { go = node }));
        group.onFinish.Add(() => _finishes++);
        return group;
    }
}
