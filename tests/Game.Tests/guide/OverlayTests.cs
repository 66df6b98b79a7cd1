/*
 * Checks the looping hand of the tutorial overlay, cloned from its prefab for each test. Simulated
 * time runs through several passes, through a spell with the whole overlay hidden, and past the
 * hiding of the hand itself. Only the last may end the loop.
 */
using Velkaris.Game.Guide;
using Velkaris.Game.Tests.UI;

namespace Velkaris.Game.Tests.Guide;

public sealed class OverlayTests : EmptyScene
{
    private const float LoopSeconds = 1.1f;

    private readonly UserGuildController _overlay;

    public OverlayTests()
    {
        _overlay = Resources.Load<Node>("prefabs/ui/newhandpanel")!.Clone().Get<UserGuildController>()!;
        _overlay.ShowUserGuildPanel();
    }

    /// <summary>Each pass of a pointing hand plays its clip once from the start and arms exactly one callback for the next.</summary>
    [Fact]
    public void A_shown_hand_loops_pass_by_pass_through_a_hidden_overlay_and_stops_when_hidden_itself()
    {
        var hand = _overlay.ClickEf;
        _overlay.SetClickVisible(true);
        // 2.3 passes are 2.53 seconds, which ends inside a pass and not on the seam between two.
        Run(LoopSeconds * 2.3f);
        Assert.Equal("Loop", hand.State?.Name);
        Assert.InRange(hand.NormalizedTime, 0, 1);
        // A callback added on each pass without removing the last would make this grow.
        Assert.Equal(1, _overlay.anim!.Finished.Count);

        _overlay.HideUserGuildPanel();
        Run(LoopSeconds);
        _overlay.ShowUserGuildPanel();
        Run(LoopSeconds * 2);
        Assert.True(_overlay.anim.IsPlaying);
        Assert.InRange(hand.NormalizedTime, 0, 1);

        _overlay.SetClickVisible(false);
        Run(LoopSeconds);
        Assert.False(_overlay.anim.IsPlaying);
        Assert.Equal(0, _overlay.anim.Finished.Count);
    }
}
