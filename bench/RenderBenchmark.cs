using Velkaris.Driver;
using Velkaris.Game;
using Velkaris.Game.Battle;

namespace Velkaris.Bench;

/// <summary>
/// Draws the largest battle at its thickest, particles and trails included, against a frame that holds one picture and
/// nothing else, at the window's first size and at full HD.
/// </summary>
public sealed class RenderBenchmark : Benchmark
{
    private const int Samples = 40;
    private const int Draws = 5;
    private const int FramesBetweenSamples = 15;
    private const int FullWidth = 1920;
    private const int FullHeight = 1080;

    public override bool NeedsWindow => true;

    public override IEnumerable<Row> Measure(Session game)
    {
        // Particles and trails move only while something paints; each sample draws the frame itself.
        FrameLoop.Painter = game.Window!.PollEvents;
        var (width, height) = (Screen.Width, Screen.Height);
        var plain = PlainFrame(game);
        game.Resize(FullWidth, FullHeight);
        var plainFull = PlainFrame(game);
        game.Resize(width, height);

        LargestBattle.Watch(game);

        var (calls, slowest) = SlowestBattleFrame(game);
        game.Resize(FullWidth, FullHeight);
        game.Window!.Present();
        var (_, slowestFull) = SlowestBattleFrame(game);

        yield return new("render.draw_calls", calls, "calls", 250);
        // The plain frame's one picture is spread over every core and the battle is not, so the ratios swing with how busy
        // the machine is: they are figures to compare, with no limit. The play rows hold the frame a player gets.
        yield return new("render.ratio", slowest / plain, "times", double.PositiveInfinity);
        yield return new("render.ratio_1080", slowestFull / plainFull, "times", double.PositiveInfinity);
    }

    private static (int Calls, double Milliseconds) SlowestBattleFrame(Session game)
    {
        var (calls, slowest) = (0, 0.0);
        for (var sample = 0; sample < Samples; sample++)
        {
            LargestBattle.Frame(game);
            for (var frame = 0; frame < FramesBetweenSamples; frame++)
            {
                LargestBattle.Sustain(game);
                game.Frames();
            }

            slowest = Math.Max(slowest, FrameMilliseconds(game));
            calls = Math.Max(calls, game.Window!.DrawCalls);
        }

        return (calls, slowest);
    }

    private static double PlainFrame(Session game)
    {
        var root = Resources.Load<Node>("prefabs/theme/root")!.Clone();
        var picture = new Node("Picture", root).Add<Picture>();
        (picture.At, picture.Texture) = ("fill", Resources.Load<Texture>("Textures/UI/Loading1"));
        game.Frames();
        WarmUp(() => FrameMilliseconds(game));
        var milliseconds = FrameMilliseconds(game, Samples);
        root.DestroyNow();
        return milliseconds;
    }

    private static double FrameMilliseconds(Session game, int draws = Draws) => MedianMilliseconds(draws, () =>
    {
        game.Window!.Draw();
        game.Window.Present();
    });
}
