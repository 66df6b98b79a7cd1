namespace Velkaris.Driver;

/// <summary>Checks the renderer's picture of a small test scene, pixel by pixel where it matters.</summary>
public sealed class RenderScenario : Scenario
{
    private const int Bright = 120;

    // Dim enough that everything else in the scene stands off it.
    private const byte SkyShade = 90;

    public override SuiteRuns InSuite => SuiteRuns.Window;

    public override string StartScene => "RenderTest";

    public override void Play(Session game)
    {
        game.Check(game.Window is not null, "this scenario needs --window");
        var topView = new RenderTexture(256, 256);
        Scene.Find("Top Camera")!.Get<Camera>()!.Target = topView;
        Scene.Find("Monitor")!.Get<Renderer>()!.Material!.MainTexture = topView;
        Scene.Find("Sky")!.Get<Renderer>()!.Material!.MainTexture = SkyOfTwoHalves();
        game.Seconds(1.5f);
        game.Shot("render");

        var pixels = game.Window.Capture();
        (int R, int G, int B) At(Vector2 point)
        {
            var index = ((Screen.Height - 1 - (int)point.Y) * Screen.Width + (int)point.X) * 4;
            return (pixels[index], pixels[index + 1], pixels[index + 2]);
        }

        Vector2 Of(string path) => game.ScreenPoint(Scene.Find(path)!.Position);

        game.Check(Of("Red").X > Screen.Width / 2f && At(Of("Red")) is ( > Bright, < Bright, < Bright), "the red cube, at +x, is on the right");
        game.Check(At(Of("Green")) is ( < Bright, > Bright, < Bright), "the green sphere is lit");
        game.Check(At(Of("Sparks")).B > Bright, "particles are drawn");
        game.Check(At((Of("Comet") + Of("Comet Start")) / 2).R > Bright, "the trail is drawn");
        game.Check(At(Of("Monitor/Right")) is ( > Bright, < Bright, < Bright), "the second camera's texture shows the cube, upright");
        game.Check(At(Vector2.One) is ( < Bright, < Bright, < Bright), "the background is dark");

        // The sky stays where it was, so this frame copies its kept picture.
        var (above, below) = (At(new Vector2(1, Screen.Height - 2)), At(Vector2.One));
        game.Check(above.R > above.B + SkyShade / 2 && below.B > below.R + SkyShade / 2, "the kept sky is upright, red above and blue below");
    }

    /// <summary>A sphere's texture that is red on its upper half and blue on its lower one.</summary>
    private static Texture SkyOfTwoHalves()
    {
        const int Rows = 8;
        var sky = new Texture(1, Rows);
        for (var row = 0; row < Rows; row++)
        {
            var pixel = sky.Pixels.AsSpan(row * 4, 4);
            (pixel[0], pixel[1], pixel[2], pixel[3]) = row < Rows / 2 ? (SkyShade, (byte)0, (byte)0, byte.MaxValue) : ((byte)0, (byte)0, SkyShade, byte.MaxValue);
        }

        sky.Changed();
        return sky;
    }
}
