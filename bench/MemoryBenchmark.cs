using System.Diagnostics;
using Velkaris.Driver;
using Velkaris.Game;
using Velkaris.Game.Battle;
using Velkaris.Game.Data;
using Velkaris.Game.Net;
using Velkaris.Game.Shell;

namespace Velkaris.Bench;

/// <summary>The peak of the process in the stage with the most ships, and what 50 battles leave behind compared with 5.</summary>
public sealed class MemoryBenchmark : Benchmark
{
    private const int WarmBattles = 5;
    private const int Battles = 50;
    private const float LongFight = 90;
    private const float ShortFight = 20;
    private const double Megabyte = 1024 * 1024;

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

        Dictionary<string, double> early = [];
        for (var battle = 2; battle <= Battles; battle++)
        {
            Fight(game, stage, ShortFight);
            early = battle == WarmBattles ? Census(game) : early;
        }

        var growth = Census(game).Select(late => (late.Key, Percent: (late.Value / Math.Max(1, early[late.Key]) - 1) * 100)).ToList();
        Console.Error.WriteLine("  " + string.Join(", ",
            growth.Select(kind => FormattableString.Invariant($"{kind.Key} {kind.Percent:+0.0;-0.0}%"))));
        yield return new Row("memory.growth_percent", growth.Max(kind => kind.Percent), "%", 5);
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

        Util.ClearMemory();
        return new()
        {
            ["managed"] = GC.GetTotalMemory(forceFullCollection: true),
            ["Lua"] = LuaScriptMgr.Current!.State.MemoryKilobytes,
            ["objects"] = Scene.Roots.Sum(root => root.SelfAndDescendants().Count()),
            ["listeners"] = MessageHub.ListenerCount + 1,
            ["textures"] = game.Window!.TextureCount,
        };
    }
}
