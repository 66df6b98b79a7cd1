using System.Diagnostics;
using Velkaris.Driver;

namespace Velkaris.Bench;

/// <summary>One line of the table, with the most that it should show.</summary>
public sealed record Row(string Name, double Value, string Unit, double Limit);

/// <summary>Measures the rows of one prefix, in a process of its own, on a started engine that has not booted the game.</summary>
public abstract class Benchmark
{
    protected const double Patience = 60;

    /// <summary>The class name in lower case, without "Benchmark".</summary>
    public string Name => GetType().Name.Replace(nameof(Benchmark), "").ToLowerInvariant();

    public virtual bool NeedsWindow => false;

    public abstract IEnumerable<Row> Measure(Session game);

    /// <summary>The milliseconds of each run, from least to most.</summary>
    protected static double[] Timings(int runs, Action run)
    {
        var timings = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            var start = Stopwatch.GetTimestamp();
            run();
            timings[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Array.Sort(timings);
        return timings;
    }

    /// <summary>The wall-clock seconds until a condition holds, with every frame drawn and paced as for a player.</summary>
    protected static double SecondsUntil(Session game, Func<bool> condition)
    {
        var (clock, painter, frameStart) = (Stopwatch.StartNew(), FrameLoop.Painter, 0.0);
        var frame = 1.0 / App.TargetFrameRate;
        FrameLoop.Painter = game.Window!.Draw;
        for (var step = frame; !condition(); step = clock.Elapsed.TotalSeconds - frameStart)
        {
            frameStart = clock.Elapsed.TotalSeconds;
            game.Check(frameStart < Patience, "the measured step ends");
            FrameLoop.Step(step);
            game.Window.Present();
            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, frameStart + frame - clock.Elapsed.TotalSeconds)));
        }

        FrameLoop.Painter = painter;
        return clock.Elapsed.TotalSeconds;
    }

    protected static double MedianMilliseconds(int runs, Action run) => Timings(runs, run)[runs / 2];

    protected static long AllocatedBytes(Action run)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        run();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Runs for long enough that the runtime has optimised the code.</summary>
    protected static void WarmUp(Action run)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < TimeSpan.FromSeconds(2);)
        {
            run();
        }
    }
}
