using System.Diagnostics;
using Velkaris.Driver;
using Velkaris.Game;
using Velkaris.Game.Battle;
using Velkaris.Game.Data;
using Velkaris.Game.Net;
using Velkaris.Game.Shell;

namespace Velkaris.Bench;

/// <summary>
/// The peak of the process in the stage with the most ships, and how much more a hundred further battles leave behind once
/// the first ones have filled the caches and the script compiler's traces.
/// </summary>
public sealed class MemoryBenchmark : Benchmark
{
    private const int WarmBattles = 50;
    private const int Battles = 150;
    private const int BattlesBetweenCensuses = 25;
    private const float LongFight = 90;
    private const float ShortFight = 20;
    private const double Megabyte = 1024 * 1024;
    private const string WorkingSet = "working set";
    private const int DrawsUntilUnusedCopiesGo = 700;

    public override bool NeedsWindow => true;

    public override IEnumerable<Row> Measure(Session game)
    {
        game.SaveRich();
        Launcher.Boot();
        game.EnterGame();
        var stage = EventPointLibrary.Instance.All.MaxBy(point => ShipsIn(point.DefaultBattleId))!.EventId;
        Fight(game, stage, LongFight);
        using (var process = Process.GetCurrentProcess())
        {
            yield return new Row("memory.peak_mb", process.PeakWorkingSet64 / Megabyte, "MB", 500);
        }

        Dictionary<string, double> early = [], late = [];
        for (var battle = 2; battle <= Battles; battle++)
        {
            Fight(game, stage, ShortFight);
            if (battle % BattlesBetweenCensuses == 0)
            {
                late = Census(game);
                early = battle == WarmBattles ? late : early;
                Console.Error.WriteLine(FormattableString.Invariant($"  battle {battle}: working set {late[WorkingSet]:0.0} MB"));
            }
        }

        // The growth of each kind over a hundred battles after the warm-up.
        var growth = late.Select(kind => (kind.Key, Percent: (kind.Value / Math.Max(1, early[kind.Key]) - 1) * 100 * 100 / (Battles - WarmBattles)))
            .ToList();
        Console.Error.WriteLine("  " + string.Join(", ",
            growth.Select(kind => FormattableString.Invariant($"{kind.Key} {kind.Percent:+0.0;-0.0}%"))));
        yield return new Row("memory.growth_percent", growth.Where(kind => kind.Key != WorkingSet).Max(kind => kind.Percent), "%", 2);
        yield return new Row("memory.rss_growth_percent", growth.Single(kind => kind.Key == WorkingSet).Percent, "%", 5);
    }

    private static int ShipsIn(int level) => LevelDataLibrary.Instance.OnGetLevel(level)!.groups.Sum(group => group.enemyShips.Count);

    private static void Fight(Session game, int stage, float seconds)
    {
        game.EnterBattle(stage);
        game.Click("ui1007p_Fight/BTN_Start");
        for (var end = Time.Real + seconds; Time.Real < end && GameProxy.Instance.Record.isPlaying;)
        {
            game.Frames();
        }

        // A battle that is still undecided is lost, which goes through the report and the result window like any other.
        while (GameProxy.Instance.Record.isPlaying && game.Fleet.Find(ship => !ship.IsDead) is { } survivor)
        {
            game.Sink(survivor);
        }

        game.WaitUntil(() => game.TopScreen != "ui1007p_Fight" && !SceneManager.instance.IsSwitching, (float)Patience);
        GameProxy.Instance.LogicRequestFinishedGame();
        game.WaitUntil(() => game.FindWidget(MenuActions.Home) is not null && !SceneManager.instance.IsSwitching, (float)Patience);
        game.DismissPopups();
        game.Skip(TimeSpan.FromDays(1));
        game.WaitUntil(() => PlayerData.Instance.repairQueue.Count <= PlayerData.Instance.curRepairQueueCount);
        game.Skip(TimeSpan.FromDays(1));
        game.WaitUntil(() => PlayerData.Instance.repairQueue.Count == 0);
    }

    private static Dictionary<string, double> Census(Session game)
    {
        // Each side's collection lets the other go of more.
        for (var round = 0; round < 3; round++)
        {
            Util.ClearMemory();
            GC.WaitForPendingFinalizers();
            game.Seconds(4);
        }

        // Video memory keeps a picture's copy until it has gone undrawn for a while: until then the census would count the
        // battle's pictures or not by where the sweep happens to stand.
        for (var draw = 0; draw < DrawsUntilUnusedCopiesGo; draw++)
        {
            game.Window!.Draw();
            game.Window.Present();
        }

        Util.ClearMemory();
        using var process = Process.GetCurrentProcess();
        return new()
        {
            [WorkingSet] = process.WorkingSet64 / Megabyte,
            ["managed"] = GC.GetTotalMemory(forceFullCollection: true),
            ["Lua"] = LuaScriptMgr.Current!.State.MemoryKilobytes,
            ["objects"] = Scene.Roots.Sum(root => root.SelfAndDescendants().Count()),
            ["listeners"] = MessageHub.ListenerCount + 1,
            ["textures"] = game.Window!.TextureCount,
        };
    }
}
