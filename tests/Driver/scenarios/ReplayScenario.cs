/*
 * Shows that drawing a battle leaves its course unchanged. Both launches empty the data folder,
 * take the seed from the options and field the same fleet, but the first runs without a painter.
 * Fight plays the battle and sums it up in one line, which the first launch remembers before it
 * restarts and the second compares with its own.
 */
using Velkaris.Game.Battle;

namespace Velkaris.Driver;

/// <summary>One seeded battle, played in two launches, ends on the same frame with the same report. Only the second is ever drawn.</summary>
public sealed class ReplayScenario : Scenario
{
    private const int FirstStage = 1;
    private const float LongestBattle = 400;
    private const string ReportNote = "report";

    /// <summary>
    /// Prepare takes the ships from here and Fight the devices, matched by position, so both rely
    /// on this order.
    /// </summary>
    private static readonly (int Ship, int[] Devices)[] Fleet =
    [
        (2000041, [3000201, 3000601, 3001301]),
        (2000061, [3000101, 3001401]),
        (2000032, [3000801, 3000402]),
    ];

    private static readonly int[] Enemies = [2110021, 2110022, 2110032];

    public override SuiteRuns InSuite => SuiteRuns.Both;

    public override void Prepare(Session game)
    {
        Array.ForEach(Directory.GetFiles(App.DataFolder), File.Delete);
        Preferences.DeleteAll();
        Dice.Play.Seed(game.Options.Seed);
        game.SaveGraduate(server => server.SetFleet([.. Fleet.Select(entry => entry.Ship)]));
        if (game.Launch == 0)
        {
            FrameLoop.Painter = null;
        }
    }

    public override void Play(Session game)
    {
        var report = Fight(game);
        if (game.Launch == 0)
        {
            game.Remember(ReportNote, report);
            game.Restart();
        }

        Console.WriteLine(report);
        game.CheckEqual(game.Recall<string>(ReportNote), report);
    }

    private static string Fight(Session game)
    {
        game.WaitForTitle();
        game.EnterBattle(FirstStage, data =>
        {
            data.playerDatas = [.. data.playerDatas.Zip(Fleet, (ship, entry) => ship.ArmedWith(entry.Devices))];
            // The three enemies line up at x = 150, with z at -100, 0 and 100.
            data.Oppose(Enemies.Select((ship, i) => StagedShips.Ship(ship, new Vector3(150, 0, (i - 1) * 100), heading: 270)));
        });
        game.Click("BTN_Start");
        var record = GameProxy.Instance.Record;
        game.WaitUntil(() =>
        {
            // The order is repeated at each poll of the condition, until the record is settled.
            game.Fleet.ForEach(StagedShips.FireAtWill);
            return record.IsSettled;
        }, LongestBattle, "the battle's end");

        game.Check(record.totalTime > 0, "the ships decide it, not the clock");
        var ships = record.playerDatas.Select(ship => $"{ship.totalDamage} dealt, {ship.spaceship.currentCoreLife} life left");
        // With the frame number in the line, a battle that ends even one frame later fails the
        // comparison.
        return $"{(record.IsWon ? "Won" : "Lost")} on frame {Time.Frame}: {string.Join("; ", ships)}";
    }
}
