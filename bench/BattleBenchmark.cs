/*
 * Times frames of the largest battle and counts what they allocate, then repeats the timing with
 * ten such battles on one field. Each battle is begun, played through unrecorded warm-up frames by
 * the same method that does the measuring, and only then sampled. The first battle must be left
 * before the second begins, and its sorted times are kept as the base for the scaling ratio.
 */
using System.Diagnostics;
using Velkaris.Driver;
using Velkaris.Game;
using Velkaris.Game.Battle;

namespace Velkaris.Bench;

/// <summary>The frames of the largest battle without a window, and of ten such battles side by side.</summary>
public sealed class BattleBenchmark : Benchmark
{
    private const int WarmUpFrames = 3000;
    private const int Frames = 3600;
    private const int ManyFrames = 900;

    public override IEnumerable<Row> Measure(Session game)
    {
        game.SaveGraduate();
        Launcher.Boot();
        game.WaitForTitle();

        LargestBattle.Begin(game);
        Play(game, WarmUpFrames);
        var collections = GC.CollectionCount(GC.MaxGeneration);
        var (times, bytes) = Play(game, Frames);
        // Play returns sorted arrays, so an index is a rank: 1800 of 3600 is the median and 3564
        // the 99th percentile.
        yield return new("battle.median_ms", times[Frames / 2], "ms", 1);
        yield return new("battle.p99_ms", times[Frames * 99 / 100], "ms", 4);
        yield return new("battle.alloc_kb", bytes[Frames / 2] / 1024.0, "KB", 16);
        yield return new("battle.full_gcs", GC.CollectionCount(GC.MaxGeneration) - collections, "collections", 0);

        game.LeaveBattle();
        LargestBattle.Begin(game, columns: 5, rows: 2);
        Play(game, WarmUpFrames);
        // Ten times the ships in proportional time would give 10; the limit of 15 leaves room for
        // some extra cost.
        yield return new("battle.scale_x10", Play(game, ManyFrames).Times[ManyFrames / 2] / times[Frames / 2], "times", 15);
    }

    /// <summary>Each frame's milliseconds and allocated bytes, from least to most.</summary>
    private static (double[] Times, long[] Bytes) Play(Session game, int frames)
    {
        var (times, bytes) = (new double[frames], new long[frames]);
        // Created once outside the loop, so the delegate itself is not counted in a frame's bytes.
        Action frame = () => game.Frames();
        for (var i = 0; i < frames; i++)
        {
            // Repairs and device releases come before the clock starts, so their cost stays out of
            // both figures.
            LargestBattle.Sustain(game);
            var start = Stopwatch.GetTimestamp();
            bytes[i] = AllocatedBytes(frame);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        // A lost ship would make later frames cheaper, so the run counts only if both sides are
        // still whole.
        game.Check(GameProxy.Instance.Record is { isPlaying: true, destroyed_EnemySpaceship_InWar: 0, destroyed_PlayerSpaceship_InWar: 0 });
        // The two arrays are sorted separately: the same index in both need not be the same frame.
        Array.Sort(times);
        Array.Sort(bytes);
        return (times, bytes);
    }
}
