using Velkaris.Driver;
using Velkaris.Game;
using Velkaris.Game.Battle;

namespace Velkaris.Bench;

/// <summary>Draws the largest battle at its thickest, against a frame that holds one picture and nothing else.</summary>
public sealed class RenderBenchmark : Benchmark
{
    private const int Samples = 40;
    private const int Draws = 5;
    private const int FramesBetweenSamples = 15;

    public override bool NeedsWindow => true;

    public override IEnumerable<Row> Measure(Session game)
    {
        FrameLoop.Painter = null;
        var plain = PlainFrame(game);
        game.SaveGraduate();
        Launcher.Boot();
        game.WaitForTitle();
        LargestBattle.Begin(game);
        game.WaitUntil(() => GameProxy.Instance.Record.maxDamageCount > 0, seconds: 60);
        game.Click(game.PointOf(game.Fleet[0]));

        var (calls, slowest) = (0, 0.0);
        for (var sample = 0; sample < Samples; sample++)
        {
            List<Core> ships = [.. game.Fleet, .. game.Enemies];
            FightCameraController.Instance!.SetFocus(ships.Aggregate(Vector3.Zero, (sum, ship) => sum + ship.Node.Position) / ships.Count);
            for (var frame = 0; frame < FramesBetweenSamples; frame++)
            {
                LargestBattle.Sustain(game);
                game.Frames();
            }

            slowest = Math.Max(slowest, FrameMilliseconds(game));
            calls = Math.Max(calls, game.Window!.DrawCalls);
        }

        yield return new("render.draw_calls", calls, "calls", 250);
        yield return new("render.ratio", slowest / plain, "times", 6);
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
