/*
 * Runs the battle clock through deployment and then play, and compares each time report sent to
 * the interface with an expected list. Tick drives both phases, and the flags on Record choose
 * which one is counting.
 */
using Velkaris.Game.Battle;

namespace Velkaris.Game.Tests.Battle;

public sealed class BattleClockTests : ProvingGround
{
    [Fact]
    public void Deployment_counts_down_with_a_final_countdown_and_play_pulses_at_the_end_and_stops_at_zero()
    {
        List<(int Seconds, bool Pulse, bool Final)> shown = [];
        GameProxy.Instance.RegisterListener<int, bool, bool>(FIGHT_MESSAGE.UI_UPDATE_TIME, (seconds, pulse, final) =>
            shown.Add((seconds, pulse, final)));
        (Record.isPlaying, Record.isPrepare, Record.prepareTime, Record.totalTime) = (false, true, 8, 7);

        Tick(8.5f);
        (Record.isPrepare, Record.isPlaying) = (false, true);
        Tick(8.5f);

        // Deployment reports 7 down to 0 and play 6 down to 0; the extra 0 shows that the count is
        // held there.
        Assert.Equal([(7, false, false), (6, false, true), (5, false, true), (4, false, true), (3, false, true), (2, false, true),
            (1, false, true), (0, false, true), (6, false, false), (5, true, false), (4, true, false), (3, true, false), (2, true, false),
            (1, true, false), (0, true, false), (0, true, false)], shown);
        // Both phases count towards this total, eight seconds each.
        Assert.Equal(16, Record.playingTime);
    }

    // As the battle manager does: the clock advances once in every frame.
    private static void Tick(float seconds)
    {
        // Rounding up makes a part of a frame count as a whole one.
        for (var frames = Maths.CeilToInt(seconds * App.TargetFrameRate); frames > 0; frames--)
        {
            FrameLoop.Run();
            GameProxy.Instance.LogicRequestUpdateTime();
        }
    }
}
