using Velkaris.Game.Battle;
using Velkaris.Game.Data;
using Velkaris.Game.Server;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>Plays every stage on nothing but what they pay, one chapter in each launch.</summary>
public sealed class CampaignScenario : Scenario
{
    private const int MostReplays = 2;
    private const int LeastWonByOrders = 5;
    private const string WonByOrders = "won by orders";

    /// <summary>These are first tried without any order.</summary>
    private static readonly int[] TrialStages = [8, 10, 16, 17, 23, 27];

    /// <summary>A ship that came back with half its hull or less is still in the docks when its player gets there.</summary>
    private static readonly TimeSpan WalkToDocks = TimeSpan.FromMinutes(1);

    private static int NextStage => ServerData.instance.playerData.BattleIndex;

    public override void Prepare(Session game) => game.SaveGraduate();

    public override void Play(Session game)
    {
        var wonByOrders = game.Launch == 0 ? 0 : game.Recall<int>(WonByOrders);
        game.WaitForTitle();
        var chapter = StarMap.PlaceOf(NextStage).Chapter;
        while (NextStage <= StarMap.Stages && StarMap.PlaceOf(NextStage).Chapter == chapter)
        {
            wonByOrders += Clear(game, NextStage) ? 1 : 0;
            new Quartermaster(game).Improve();
        }

        if (NextStage <= StarMap.Stages)
        {
            game.Remember(WonByOrders, wonByOrders);
            game.Restart();
        }

        game.Check(wonByOrders >= LeastWonByOrders, $"orders decide {LeastWonByOrders} stages, not only {wonByOrders}");
    }

    /// <summary>Answers whether the same fleet lost without orders and then won with them.</summary>
    /// <param name="triesIdle">Whether a trial stage is first tried without any order.</param>
    internal static bool Clear(Session game, int stage, bool triesIdle = true)
    {
        var isLostIdle = triesIdle && TrialStages.Contains(stage) && !Attempt(game, stage, givesOrders: false);
        for (var replays = 0; NextStage == stage; replays++)
        {
            game.Check(replays <= MostReplays, $"stage {stage} is cleared with at most {MostReplays} replays");
            if (Attempt(game, stage, givesOrders: true))
            {
                return isLostIdle && replays == 0;
            }

            // As a stuck player would, it earns more at the stage before.
            if (replays < MostReplays)
            {
                Attempt(game, stage - 1, givesOrders: true);
                new Quartermaster(game).Improve();
            }
        }

        return false;
    }

    private static bool Attempt(Session game, int stage, bool givesOrders) =>
        Attempt(game, () => new Admiral(game).Fight(stage, givesOrders), stage, givesOrders ? "    " : "idle");

    /// <summary>Fights a stage once from the title screen, prints how it went, and waits for the docks.</summary>
    /// <param name="fight">Plays the battle from the title screen to its result window.</param>
    /// <param name="manner">A word that says how the stage was played.</param>
    internal static bool Attempt(Session game, Func<BattleReport> fight, int stage, string manner)
    {
        var (credits, khorium) = (Quartermaster.Credits, Quartermaster.Khorium);
        var fleet = string.Join(' ', Quartermaster.Fleet.Select(ship => $"{Localisation.Get(ship.name)}/{ship.Level}"));
        game.LeaveBattle();
        var report = fight();
        var finds = report.IsWon ? GlobleData.spoilsOfWar.OfType<Equipment>().Select(find => ", " + Localisation.Get(find.name)) : [];
        Console.WriteLine($"Stage {stage,2} {manner} {report}  [{fleet}]  " +
            $"+{Quartermaster.Credits - credits} credits, +{Quartermaster.Khorium - khorium} khorium{string.Concat(finds)}");
        CheckDocked(game);
        new Quartermaster(game).Repair();
        return report.IsWon;
    }

    private static void CheckDocked(Session game)
    {
        var player = ServerData.instance.playerData;
        var readyBy = HelpTools.GetTimeVal() + (long)WalkToDocks.TotalMilliseconds;
        foreach (var ship in player.GetFightTeam().Where(ship => ship.currentCoreLife * 2 <= ship.CoreLife))
        {
            game.Check(player.repairQueue.Contains(ship.uniqueId) && (player.IsRepairing(ship) != 1 || ship.fixFinishTime > readyBy),
                $"{Localisation.Get(ship.name)} waits in the docks after a hard battle");
        }
    }
}
