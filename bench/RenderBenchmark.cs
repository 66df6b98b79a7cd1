using Velkaris.Driver;
using Velkaris.Game;
using Velkaris.Game.Battle;
using Velkaris.Game.Data;

namespace Velkaris.Bench;

/// <summary>Draws the stage with the most enemies at its thickest, against a frame that holds one picture and nothing else.</summary>
public sealed class RenderBenchmark : Benchmark
{
    private const int Samples = 40;
    private const int Draws = 5;
    private const float SecondsBetweenSamples = 0.5f;

    public override bool NeedsWindow => true;

    public override IEnumerable<Row> Measure(Session game)
    {
        FrameLoop.Painter = null;
        var plain = PlainFrame(game);
        game.SaveRich();
        Launcher.Boot();
        game.WaitForTitle();
        game.EnterBattle(LevelDataLibrary.Instance.All.MaxBy(level => level.groups.Sum(group => group.enemyShips.Count))!.LevelId);
        game.Click("BTN_Start");
        game.WaitUntil(() => GameProxy.Instance.Record.maxDamageCount > 0, seconds: 60);
        game.Click(game.PointOf(game.Fleet[0]));

        var (calls, slowest) = (0, 0.0);
        for (var sample = 0; sample < Samples && !GameProxy.Instance.Record.isEnd; sample++)
        {
            List<Core> ships = [.. game.Fleet, .. game.Enemies];
            FightCameraController.Instance!.SetFocus(ships.Aggregate(Vector3.Zero, (sum, ship) => sum + ship.Node.Position) / ships.Count);
            game.Seconds(SecondsBetweenSamples);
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
