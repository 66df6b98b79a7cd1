using System.Diagnostics;
using Velkaris.Driver;
using Velkaris.Game;
using Velkaris.Game.Battle;

namespace Velkaris.Bench;

/// <summary>The largest battle, 4 ships against 16 with drones and missiles, and ten of those side by side. Nobody dies.</summary>
public sealed class BattleBenchmark : Benchmark
{
    private const int FirstStage = 1;
    private const int WarmUpFrames = 3000;
    private const int Frames = 3600;
    private const int ManyFrames = 900;
    private const float Spacing = 90;

    private static readonly Vector3 Area = new(1800, 0, 1200);

    private static readonly (int Ship, int[] Devices)[] Fleet =
    [
        (2000071, [3000202, 3000302, 3000702, 3001002, 3000902, 3001202, 3001802]),
        (2000051, [3000202, 3000402, 3000602, 3000503, 3001301, 3001601]),
        (2000061, [3000102, 3000503, 3000602, 3001401, 3001503]),
        (2000041, [3000102, 3000702, 3000802, 3001101, 3001702]),
    ];

    private static readonly int[] Squadron = [2150021, 2150022, 2150031, 2150032, 2150041, 2150042, 2150051, 2150061];

    public override IEnumerable<Row> Measure(Session game)
    {
        game.SaveGraduate();
        Launcher.Boot();
        game.WaitForTitle();

        Begin(game, columns: 1, rows: 1);
        Play(game, WarmUpFrames);
        var collections = GC.CollectionCount(GC.MaxGeneration);
        var (times, bytes) = Play(game, Frames);
        yield return new("battle.median_ms", times[Frames / 2], "ms", 1);
        yield return new("battle.p99_ms", times[Frames * 99 / 100], "ms", 4);
        yield return new("battle.alloc_kb", bytes[Frames / 2] / 1024.0, "KB", 16);
        yield return new("battle.full_gcs", GC.CollectionCount(GC.MaxGeneration) - collections, "collections", 0);

        game.LeaveBattle();
        Begin(game, columns: 5, rows: 2);
        Play(game, WarmUpFrames);
        yield return new("battle.scale_x10", Play(game, ManyFrames).Times[ManyFrames / 2] / times[Frames / 2], "times", 15);
    }

    private static void Begin(Session game, int columns, int rows)
    {
        var centres = (
            from column in Enumerable.Range(0, columns)
            from row in Enumerable.Range(0, rows)
            select new Vector3(column - (columns - 1) / 2f, 0, row - (rows - 1) / 2f) * Area).ToList();
        game.EnterBattle(FirstStage, data =>
        {
            (data.warRange, data.totalTime) = (Area * new Vector3(columns, 0, rows), int.MaxValue);
            data.playerDatas = [.. centres.SelectMany(FleetAt)];
            data.Oppose(centres.SelectMany(EnemiesAt));
        });
        game.WaitUntil(() => game.Enemies.Count == GameProxy.Instance.Record.TotalEnemy);
        game.Fleet.ForEach(ship => ship.Node.Position = GameProxy.Instance.Record.GetSpData(ship)!.position);
        GameProxy.Instance.UIReqeustBeginGame();
    }

    private static IEnumerable<SPData> FleetAt(Vector3 centre) => Fleet.Select((entry, i) =>
        StagedShips.Ship(entry.Ship, centre + new Vector3(-2, 0, i - 1.5f) * Spacing, heading: 90).ArmedWith(entry.Devices));

    private static IEnumerable<SPData> EnemiesAt(Vector3 centre) => Squadron.Concat(Squadron).Select((ship, i) =>
        StagedShips.Ship(ship, centre + new Vector3(2 + i / 4, 0, i % 4 - 1.5f) * Spacing, heading: 270));

    /// <summary>Each frame's milliseconds and allocated bytes, from least to most.</summary>
    private static (double[] Times, long[] Bytes) Play(Session game, int frames)
    {
        var (times, bytes) = (new double[frames], new long[frames]);
        Action frame = () => game.Frames();
        for (var i = 0; i < frames; i++)
        {
            game.Fleet.ForEach(Repair);
            game.Enemies.ForEach(Repair);
            game.Fleet.ForEach(StagedShips.FireAtWill);
            var start = Stopwatch.GetTimestamp();
            bytes[i] = AllocatedBytes(frame);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        game.Check(GameProxy.Instance.Record is { isPlaying: true, destroyed_EnemySpaceship_InWar: 0, destroyed_PlayerSpaceship_InWar: 0 });
        Array.Sort(times);
        Array.Sort(bytes);
        return (times, bytes);
    }

    private static void Repair(Core ship) => GameProxy.Instance.onResetData(ship.Properties.spaceship);
}
