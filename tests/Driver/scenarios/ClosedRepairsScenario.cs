using System.Globalization;
using Velkaris.Game.Data;
using Velkaris.Game.Net;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>
/// Repairs go on while the game is closed: after a restart each one is as far on as if the game had stayed open, and a dock
/// that came free meanwhile took in the next waiting ship at that moment.
/// </summary>
public sealed class ClosedRepairsScenario : Scenario
{
    private const string Queue = "queue";
    private const string Ends = "ends";
    private const string Cards = "cards";
    private const string NextTakes = "next takes";
    private const int Cruiser = 2000041;
    private static readonly TimeSpan Closed = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan FirstEnds = TimeSpan.FromMinutes(1);

    private static PlayerData Player => PlayerData.Instance;

    public override void Prepare(Session game) => game.SaveGraduate(server =>
    {
        server.CheatItem(Cruiser, 2);

        // Two ships in dock and two waiting; the first dock comes free while the game is closed.
        foreach (var (ship, share) in server.PlayerPackage.GetAllSpaceships().Zip([0.2f, 0.2f, 0.4f, 0.6f]))
        {
            ship.currentCoreLife = (int)(ship.CoreLife * share);
            server.playerData.AddRepairQueue(ship);
        }

        server.PlayerPackage.GetSpaceshipById(server.playerData.repairQueue[0])!.fixFinishTime = HelpTools.GetTimeVal() + (long)FirstEnds.TotalMilliseconds;
    });

    public override void Play(Session game)
    {
        game.EnterGame();
        game.WaitForScreen(MenuActions.Home);
        game.DismissPopups();
        game.Open("BTN_Repair", "RepairPanel");
        game.CheckModel();
        game.Shot($"repairs-{game.Launch}");
        if (game.Launch == 0)
        {
            var (first, second, next) = (Ship(0), Ship(1), Ship(2));
            game.Check(second.fixFinishTime - HelpTools.GetTimeVal() > Closed.TotalMilliseconds, "the second dock's repair outlasts the time closed");
            game.Remember(Queue, Player.repairQueue.ToArray());
            game.Remember(Ends, new[] { first.fixFinishTime, second.fixFinishTime });
            game.Remember(Cards, new[] { LeftOnCard(game, 1), LeftOnCard(game, 2) });
            game.Remember(NextTakes, Repairs.Duration(next));
            game.Restart(Closed);
        }

        var (queue, ends, cards) = (game.Recall<long[]>(Queue), game.Recall<long[]>(Ends), game.Recall<int[]>(Cards));
        var now = HelpTools.GetTimeVal();
        game.Check(queue.Skip(1).SequenceEqual(Player.repairQueue), "the first ship's repair ended while the game was closed");
        game.Check(PlayerPackageLibrary.Instance.GetSpaceshipById(queue[0]) is { fixFinishTime: 0 } whole && whole.currentCoreLife == whole.CoreLife,
            "the first ship is whole");

        // The second dock kept its end and counted down by the time closed; the freed one has worked on the next ship since.
        game.CheckEqual(ends[1], Ship(0).fixFinishTime, "the end of the repair in the second dock");
        game.CheckEqual(ends[0] + game.Recall<long>(NextTakes), Ship(1).fixFinishTime, "the end of the repair that took the freed dock");
        var moved = cards[1] - LeftOnCard(game, 1);
        game.Check(moved >= Closed.TotalSeconds && Math.Abs(LeftOnCard(game, 1) - ((ends[1] - now) / 1000)) <= 1, $"the second dock's card moved on by {moved} s");
        game.Check(Math.Abs(LeftOnCard(game, 2) - (Ship(1).fixFinishTime - now) / 1000) <= 1, "the freed dock's card shows its repair");
        CheckQuestionGoesWithRepair(game);
    }

    // A repair that ends while the player is asked whether to hurry it leaves nothing to ask: the question goes, and the
    // dock's card shows the ship that the dock took in next.
    private static void CheckQuestionGoesWithRepair(Session game)
    {
        var docked = Ship(0);
        game.Open("Docks/1/Btn_Finish", "SpeedUpRepairAllPanel");
        game.Skip(TimeSpan.FromMilliseconds(docked.fixFinishTime - HelpTools.GetTimeVal()));
        game.WaitUntil(() => docked.fixFinishTime == 0, what: "the docked repair ends by itself");
        game.Shot("repair-ended-while-asked");
        game.WaitForScreen("RepairPanel");
        game.Check(!game.IsShown("SpeedUpRepairAllPanel"), "the question to hurry a finished repair is gone");
        game.Check(!Player.repairQueue.Contains(docked.uniqueId), "the finished ship has left the docks");
        game.Shot("repair-ended-dialog-gone");
    }

    private static Spaceship Ship(int place) => PlayerPackageLibrary.Instance.GetSpaceshipById(Player.repairQueue[place])!;

    // The time left that a dock's card shows, in whole seconds.
    private static int LeftOnCard(Session game, int dock) =>
        game.TextOf($"Docks/{dock}/Ship/Time").Split(':').Aggregate(0, (seconds, part) => (seconds * 60) + int.Parse(part, CultureInfo.InvariantCulture));
}
