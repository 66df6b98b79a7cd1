using System.Diagnostics;
using Velkaris.Desktop;
using Velkaris.Driver;
using Velkaris.Game;
using Velkaris.Game.Battle;
using Velkaris.Game.Shell;

namespace Velkaris.Bench;

/// <summary>
/// The frames that a player gets in the largest battle at its thickest, run by the game's own loop at full HD and at
/// the window's first size: the time of each from its start until it is shown, without the wait for the next.
/// </summary>
public sealed class PlayBenchmark : Benchmark
{
    private const int FullWidth = 1920;
    private const int FullHeight = 1080;

    // Long enough for the new size to arrive and for the first frames at it to be left out.
    private const double SettleSeconds = 3;
    private const double MeasuredSeconds = 20;

    // The fleets drift as they fight; the camera follows their middle so that the fight stays in view.
    private const int FramesBetweenFocus = 15;

    private const double Budget = 1000.0 / AppConst.GameFrameRate;

    // Past three budgets, one picture stands for more than a tenth of a second, which a player sees as a hitch; below,
    // a frame costs one or two pictures now and then, as a busy machine does.
    private const double WorstLimit = 3 * Budget;

    public override bool NeedsWindow => true;

    public override IEnumerable<Row> Measure(Session game)
    {
        var (width, height) = (Screen.Width, Screen.Height);
        LargestBattle.Watch(game);

        var painter = FrameLoop.Painter;
        double[] full, first;
        using (var loop = new WindowLoop(game.Window!))
        {
            full = WorkMilliseconds(game, loop, FullWidth, FullHeight);
            first = WorkMilliseconds(game, loop, width, height);
        }

        FrameLoop.Painter = painter;
        foreach (var row in Rows(full, ""))
        {
            yield return row;
        }

        foreach (var row in Rows(first, $"_{height}"))
        {
            yield return row;
        }
    }

    private static IEnumerable<Row> Rows(double[] milliseconds, string suffix) =>
    [
        new($"play.frame_median_ms{suffix}", milliseconds[milliseconds.Length / 2], "ms", Budget),
        new($"play.frame_p99_ms{suffix}", milliseconds[(int)Math.Ceiling(milliseconds.Length * 0.99) - 1], "ms", Budget),
        new($"play.frame_worst_ms{suffix}", milliseconds[^1], "ms", WorstLimit),
    ];

    /// <summary>Turns the loop at that size, keeping the fight going and in view; the frames' work, from least to most.</summary>
    private static double[] WorkMilliseconds(Session game, WindowLoop loop, int width, int height)
    {
        game.Window!.Resize(width, height);
        List<double> work = [];
        var clock = Stopwatch.StartNew();
        for (var frame = 0; clock.Elapsed.TotalSeconds < SettleSeconds + MeasuredSeconds; frame++)
        {
            if (frame % FramesBetweenFocus == 0)
            {
                LargestBattle.Frame(game);
            }

            LargestBattle.Sustain(game);
            var measured = clock.Elapsed.TotalSeconds >= SettleSeconds;
            loop.Turn();
            if (measured)
            {
                work.Add(loop.LastWorkSeconds * 1000);
            }
        }

        game.CheckEqual((width, height), (Screen.Width, Screen.Height));
        work.Sort();
        return [.. work];
    }
}
