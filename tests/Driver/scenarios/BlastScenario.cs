using Velkaris.Game.Battle;

namespace Velkaris.Driver;

/// <summary>
/// A fleet and an enemy titan trade their heaviest weapons at close range, shields up, until the titan sinks, as a player
/// watches a fight of four ships; frame by frame, blasts light the scene but never wash it out, and they are over soon.
/// </summary>
public sealed class BlastScenario : Scenario
{
    private const int LastStage = 30;
    private const int Autarch = 2150079;
    private const int Sentry = 2150091;
    private static readonly Vector3 Ahead = new(80, 0, 0);

    private const float Spacing = 45;

    // About as far out as a player watches a fight of four ships.
    private const float Zoom = 520;
    private const float Volley = 4;

    // The heaviest tactical weapons of the largest battle: siege broadsides, torpedoes, lances, drones and an EMP.
    private static readonly (int Ship, int[] Devices)[] Fleet =
    [
        (2000071, [3000202, 3001202, 3001304]),
        (2000051, [3000202, 3001304, 3001204]),
        (2000061, [3000102, 3001404, 3001504]),
        (2000041, [3000102, 3001104, 3001704]),
    ];

    // Far off, so that the battle goes on after the blast.
    private static readonly Vector3 Afar = new(900, 0, 500);

    // A pixel this bright (of 255) is part of a white-hot flash; the ships' lit edges and the texts stay below it or are few.
    private const float WhiteHot = 215;

    // A pixel that gained this much light since the moment before the blast is covered by it.
    private const float Covered = 60;

    // At its worst the blast may whiten this share of the screen and light this share of it at all.
    private const float MostWhite = 0.04f;
    private const float MostCovered = 0.2f;

    // A titan is racked by small blasts for about this long, and then goes up: a while later its fireball, shock ring and
    // debris still light at least this share of the screen.
    private const float GoesUp = 1;
    private const float Burning = 0.3f;
    private const float LeastGoneUp = 0.002f;
    private const string Blasts = "blast_";

    // After this long, what is left of it is smoke and debris.
    private const float Lasting = 2.5f;
    private const float MostWhiteAfter = 0.005f;

    public override SuiteRuns InSuite => SuiteRuns.Window;

    public override void Prepare(Session game) => game.SaveGraduate();

    public override void Play(Session game)
    {
        game.Check(game.Window is not null, "this scenario needs --window");
        game.WaitForTitle();
        game.EnterBattle(LastStage, data =>
        {
            data.playerDatas = [.. Fleet.Select((entry, i) =>
                StagedShips.Ship(entry.Ship, new Vector3(-Ahead.X, 0, (i - 1.5f) * Spacing), heading: 90).Moored().ArmedWith(entry.Devices))];
            data.Oppose([StagedShips.Ship(Autarch, Ahead, heading: 270).Moored(), StagedShips.Ship(Sentry, Afar, heading: 270).Moored()]);
        });
        game.Fleet.ForEach(ship => ship.Node.Position = GameProxy.Instance.Record.GetSpData(ship)!.position);
        game.Click("BTN_Start");
        var foe = game.Enemies[0];
        foe.SetAiTarget(game.Fleet[1].Node);
        game.Fleet.ForEach(ship => ship.SetAiTarget(foe.Node));
        FightCameraController.Instance!.SetFocus(Vector3.Zero);
        FightCameraController.Instance.zoom = Zoom;
        game.Seconds(1.5f);

        var before = Luminance(game.Window.Capture());
        var baseWhite = Share(before, (pixel, _) => pixel >= WhiteHot);
        var worst = (White: 0f, Covered: 0f, When: "");
        void Measure(string when)
        {
            game.Frames();
            var now = Luminance(game.Window.Capture());
            var white = Share(now, (pixel, _) => pixel >= WhiteHot) - baseWhite;
            var covered = Share(now, (pixel, index) => pixel - before[index] >= Covered);
            if (white + covered > worst.White + worst.Covered)
            {
                worst = (white, covered, when);
                game.Shot("blast-worst");
            }
        }

        for (var frame = 0; frame < Maths.CeilToInt(Volley * App.TargetFrameRate); frame++)
        {
            game.Fleet.ForEach(StagedShips.FireAtWill);
            foe.FireAtWill();
            game.Fleet.Concat(game.Enemies).ToList().ForEach(ship => GameProxy.Instance.onResetData(ship.Properties.spaceship));
            Measure($"{frame / (float)App.TargetFrameRate:0.00} s into the volley");
        }

        game.Fleet.Concat(game.Enemies).ToList().ForEach(ship => ship.Properties.isWeaponFire = false);
        var dying = Luminance(game.Window.Capture());
        game.Sink(foe);
        var (goneUp, burning) = (0f, 0);
        var frames = Maths.CeilToInt(Lasting * App.TargetFrameRate);
        for (var frame = 0; frame < frames; frame++)
        {
            Measure($"{frame / (float)App.TargetFrameRate:0.00} s after the death");
            if (frame == Maths.CeilToInt((GoesUp + Burning) * App.TargetFrameRate))
            {
                game.Shot("blast-death");
                goneUp = Share(Luminance(game.Window.Capture()), (pixel, index) => pixel - dying[index] >= Covered);
                burning = Scene.FindAll<ParticleEmitter>().Where(emitter => emitter.Node.Name.StartsWith(Blasts, StringComparison.Ordinal))
                    .Sum(emitter => emitter.ParticleCount);
            }
        }

        var lastWhite = Share(Luminance(game.Window.Capture()), (pixel, _) => pixel >= WhiteHot) - baseWhite;
        game.Shot("blast-after");
        Console.WriteLine(
            $"blast: worst {worst.When}, {worst.White:P1} white, {worst.Covered:P1} lit; {goneUp:P1} lit as the ship goes up, {lastWhite:P1} white after {Lasting} s");
        game.Check(burning > 0 && goneUp >= LeastGoneUp, $"the ship goes up in a fireball, a shock ring and debris ({burning} pieces), which light {goneUp:P1} of the screen");
        game.Check(worst.White <= MostWhite, $"the blast whitens {worst.White:P1} of the screen {worst.When}");
        game.Check(worst.Covered <= MostCovered, $"the blast covers {worst.Covered:P1} of the screen {worst.When}");
        game.Check(lastWhite <= MostWhiteAfter, $"{lastWhite:P1} of the screen is still white {Lasting} s after the ship died");
    }

    private static float[] Luminance(byte[] pixels)
    {
        var light = new float[pixels.Length / 4];
        for (var i = 0; i < light.Length; i++)
        {
            light[i] = 0.299f * pixels[i * 4] + 0.587f * pixels[i * 4 + 1] + 0.114f * pixels[i * 4 + 2];
        }

        return light;
    }

    private static float Share(float[] light, Func<float, int, bool> counts)
    {
        var count = 0;
        for (var i = 0; i < light.Length; i++)
        {
            count += counts(light[i], i) ? 1 : 0;
        }

        return count / (float)light.Length;
    }
}
