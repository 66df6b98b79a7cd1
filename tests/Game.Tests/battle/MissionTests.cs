/*
 * Checks how composite missions reach a verdict and how mission definitions with bad parameters
 * are turned down. The first test runs a composite through the shared FightMissionSystem until it
 * completes; the second calls the converter directly.
 */
using Velkaris.Game.Battle;
using Velkaris.Game.Data;

namespace Velkaris.Game.Tests.Battle;

public sealed class MissionTests : ProvingGround
{
    [Theory]
    [InlineData(typeof(FM_Parallel), true, true)]
    [InlineData(typeof(FM_Parallel), false, false)]
    [InlineData(typeof(FM_Sequence), true, true)]
    [InlineData(typeof(FM_Sequence), false, false)]
    public void A_composite_needs_all_its_parts_to_succeed(Type kind, bool secondSucceeds, bool isWon)
    {
        var composite = (FM_Collection)Activator.CreateInstance(kind)!;
        composite.Missions = [new Part(succeeds: true), new Part(secondSucceeds)];
        var runner = FightMissionSystem.Instance;
        runner.SetMission(composite);
        runner.StartMission();

        // Progress reaches 1 on failure as well, so it tells that the mission is over and not that
        // it was won.
        RunUntil(() => runner.IsCompleted, 1);
        Assert.Equal((isWon, 1f), (runner.IsSuccess && !runner.IsFailure, runner.Progress));
    }

    [Theory]
    [InlineData("x", "1,2,3")]
    [InlineData("5", "1,2")]
    public void A_bad_parameter_is_logged_and_gives_no_objective(string ship, string place)
    {
        var escort = new MissionDef { Id = 5, parameters = { [FightMissionGen.PARAM_SHIP_ID] = ship, [FightMissionGen.PARAM_LOCALTION] = place } };
        Assert.Null(FightMissionGen.Convert(escort));
        // Taking the expected error out of Errors both counts it and keeps the base class from
        // failing the test on disposal.
        Assert.Equal(1, Errors.RemoveAll(error => error.Contains("expected")));
    }

    private sealed class Part(bool succeeds) : FightMission
    {
        /// <summary>
        /// Settles at its first update, one way or the other.
        /// </summary>
        public override void Update() => (IsSuccess, IsFailure) = (succeeds, !succeeds);
    }
}
