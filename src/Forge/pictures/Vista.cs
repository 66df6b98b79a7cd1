/*
 * Paints a scene in two stages. The constructor renders the sky, stars and worlds once into a
 * backdrop, since none of them depends on time; Render then copies it and draws the remaining
 * children for the given moment. Render assigns no fields and makes its own surface and studios,
 * and MovieBaker calls it on one instance from several threads, so keep per-frame state local.
 * Screen positions rest on one focal length, which Studio derives in the same way.
 */
using SkiaSharp;

namespace Velkaris.Forge;

/// <summary>
/// A painted scene: a "sky" seen toward "look", its World, Squadrons of Vessels, and vector shapes, drawn in order.
/// In a movie, a Vessel moves by its "drift" each second and a child's "fade" (two times) brings it in or out.
/// </summary>
internal sealed class Vista
{
    /// <summary>
    /// Studio gets this same angle; with a different one, ships would no longer land at the pixel
    /// their "at" names.
    /// </summary>
    private const float FieldOfView = 38;

    // Gas has no sharp edges, so it is painted small and stretched.
    private const int GasReduction = 2;

    private readonly Recipe _recipe;
    private readonly Cookbook _book;
    private readonly Vector2 _size;
    private readonly float _focus;
    private readonly SKImage _backdrop;

    public Vista(Recipe recipe, Cookbook book)
    {
        (_recipe, _book, _size) = (recipe, book, recipe.Pair("size"));
        _focus = _size.Y / 2 / Tan(FieldOfView * Degree / 2);
        // This has to come last, because painting the sky reads the fields set above.
        _backdrop = Paint(DrawSky);
    }

    public SKImage Render(float time) => Paint(canvas =>
    {
        canvas.DrawImage(_backdrop, 0, 0);
        // Worlds are already part of the backdrop.
        foreach (var child in _recipe.Children.Where(child => child.Kind != "World"))
        {
            // Times of 2 and 4 give half opacity at 3 seconds; written as 4 and 2, the child fades
            // out instead.
            var opacity = child.Has("fade") ? Smooth(child.Pair("fade").X, child.Pair("fade").Y, time) : 1;
            if (opacity <= 0)
            {
                continue;
            }

            using var restore = new SKAutoCanvasRestore(canvas);
            using var veil = new SKPaint { ColorF = new SKColorF(1, 1, 1, opacity) };
            // The layer fades the child as a whole, so its overlapping parts don't show through.
            // At full opacity it isn't needed.
            if (opacity < 1)
            {
                canvas.SaveLayer(veil);
            }

            if (child.Kind == "Squadron")
            {
                DrawSquadron(canvas, child, time);
            }
            else
            {
                // Going through DrawAll, even for one child, applies its "at", "rotate" and other
                // placement.
                VectorArt.DrawAll(canvas, [child], _size);
            }
        }
    });

    private static void DrawPicture(SKCanvas canvas, Picture picture, SKRect place)
    {
        using var image = picture.ToImage();
        canvas.DrawImage(image, place, new SKSamplingOptions(SKFilterMode.Linear));
    }

    /// <summary>An oval of light that fades from its middle, reaching along <paramref name="stretch"/> as well.</summary>
    private static void Glow(SKCanvas canvas, Vector2 at, float radius, Vector2 stretch, Vector4 colour)
    {
        var tint = (SKColor)new SKColorF(colour.X, colour.Y, colour.Z, colour.W);
        using var restore = new SKAutoCanvasRestore(canvas);
        using var paint = new SKPaint { BlendMode = SKBlendMode.Plus, IsAntialias = true };
        // The gradient lives in a unit circle that the transforms below stretch into the oval. Its
        // bright point is shifted back so that it lands on "at": with radius 10 and stretch 20 it
        // sits at -0.5, which scales to 10 pixels behind the centre, and the centre is 10 pixels
        // ahead of "at". Without stretch the glow is round.
        paint.Shader = SKShader.CreateTwoPointConicalGradient(
            new SKPoint(-stretch.Length() / (2 * radius + stretch.Length()), 0), 0, default, 1,
            [SKColors.White.WithAlpha(tint.Alpha), tint.WithAlpha((byte)(tint.Alpha * 0.6f)), tint.WithAlpha((byte)(tint.Alpha * 0.14f)), tint.WithAlpha(0)],
            [0.05f, 0.28f, 0.6f, 1], SKShaderTileMode.Clamp);
        canvas.Translate(at.X + stretch.X / 2, at.Y + stretch.Y / 2);
        canvas.RotateRadians(Atan2(stretch.Y, stretch.X));
        canvas.Scale(radius + stretch.Length() / 2, radius);
        canvas.DrawCircle(0, 0, 1, paint);
    }

    /// <summary>
    /// The snapshot outlives the surface, and the caller has to dispose it.
    /// </summary>
    private SKImage Paint(Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)_size.X, (int)_size.Y, SKColorType.Rgba8888, SKAlphaType.Opaque));
        draw(surface.Canvas);
        return surface.Snapshot();
    }

    private void DrawSky(SKCanvas canvas)
    {
        var sky = _book.Find("Sky", _recipe);
        var nebula = new Nebula(sky);
        var look = Turn(_recipe.Triple("look", "0"));
        var gain = _recipe.Number("gain", 1);
        var gas = Picture.Paint((int)_size.X / GasReduction, (int)_size.Y / GasReduction, pixel =>
        {
            // Doubling a reduced pixel's centre gives the middle of the 2 by 2 block it covers:
            // 0.5 becomes 1. "look" then turns the view direction into a sky direction.
            var direction = Vector3.Transform(Unit(FromScreen(new Vector3(pixel * GasReduction, 1))), look);
            return new Vector4(nebula.ColourAt(direction) * gain + Nebula.Dither(pixel), 1);
        });
        DrawPicture(canvas, gas, SKRect.Create(_size.X, _size.Y));

        foreach (var (direction, size, colour) in nebula.Stars)
        {
            // Drawn at half their angle from the middle, so that a narrow view holds as many as a wide one.
            var seen = Vector3.Transform(direction, Matrix4x4.Transpose(look)) + Vector3.UnitZ;
            // Adding one unit of z views the star from a step behind: one at 60 degrees lands at
            // 30. A z above 1 means the star itself lies in front of the camera.
            if (seen.Z > 1)
            {
                // The glow is scaled by the height, so stars keep their proportion to the picture
                // at other sizes.
                Glow(canvas, _size / 2 + seen.AsVector2() * _focus / seen.Z, Mix(1.3f, 5.5f, size) * _size.Y / 720, default, colour);
            }
        }

        foreach (var world in _recipe.All("World"))
        {
            // Single throws unless it gets exactly one Planet from the sky.
            DrawWorld(canvas, new Planet(sky.All("Planet").Single()), world.Pair("at"), world.Number("r"));
        }
    }

    private void DrawWorld(SKCanvas canvas, Planet planet, Vector2 centre, float radius)
    {
        // Only the part on the canvas is painted: a reach of 150 pixels around (100, 100) starts
        // at 0 and is 250 wide. Whole-pixel corners keep the picture from being blurred when it is
        // drawn.
        var low = Vector2.Round(Vector2.Max(Vector2.Zero, centre - new Vector2(radius * planet.Reach)));
        var size = Vector2.Round(Vector2.Min(_size, centre + new Vector2(radius * planet.Reach))) - low;
        // The planet is given positions in its own radii with y pointing up, and the width of one
        // pixel in the same unit.
        var picture = Picture.Paint((int)size.X, (int)size.Y, pixel =>
            planet.ColourAt((low + pixel - centre) * new Vector2(1, -1) / radius, 1 / radius));
        DrawPicture(canvas, picture, SKRect.Create(low.X, low.Y, size.X, size.Y));
    }

    /// <summary>The point at a pixel and a distance.</summary>
    private Vector3 FromScreen(Vector3 at) => new Vector3((at.X - _size.X / 2) / _focus, (_size.Y / 2 - at.Y) / _focus, 1) * at.Z;

    private void DrawSquadron(SKCanvas canvas, Recipe squadron, float time)
    {
        // The ships share one studio, so they can hide each other by depth, whatever their order
        // in the recipe.
        var studio = new Studio((int)_size.X, (int)_size.Y, FieldOfView) { RimColour = _book.Find("Sky", _recipe).Rgb("first") * 0.9f };
        var flames = new List<(Vector3 Bell, Vector3 Tip, float Radius, Vector4 Colour)>();
        foreach (var vessel in squadron.Children)
        {
            var ship = _book.Find("Ship", vessel);
            var hull = _book.HullOf(ship);
            var turn = Turn(vessel.Triple("rotate")) * Matrix4x4.CreateRotationX(-squadron.Number("above", 24) * Degree);
            // The leftmost matrix acts first: the ship drifts along its own z axis, is turned, and
            // is then put in place, so it travels where it points. A drift of 5 after 2 seconds is
            // 10 units.
            var pose = Matrix4x4.CreateTranslation(0, 0, vessel.Number("drift", 0) * time) * turn
                * Matrix4x4.CreateTranslation(FromScreen(vessel.Triple("at")));
            studio.Place(hull, pose);
            flames.AddRange(new Anatomy(hull).Exhausts.Select(exhaust => (
                studio.Project(Vector3.Transform(exhaust.At, pose)),
                studio.Project(Vector3.Transform(exhaust.At - Vector3.UnitZ * exhaust.Radius * 12, pose)),
                exhaust.Radius,
                ship.Colour("light"))));
        }

        // A flame that points away is behind its ship; one that points toward the viewer is in front.
        DrawFlames(toward: false);
        // The flames behind must be on the canvas before the ships cover them.
        DrawPicture(canvas, studio.Develop(), SKRect.Create(_size.X, _size.Y));
        DrawFlames(toward: true);

        void DrawFlames(bool toward)
        {
            // Z holds pixels to the unit here, so the larger value is the nearer one. A tip behind
            // the camera has a negative Z and its flame is left out.
            foreach (var (bell, tip, radius, colour) in flames.Where(flame => flame.Tip.Z > 0 && flame.Tip.Z > flame.Bell.Z == toward))
            {
                // Multiplying by the bell's Z turns units into pixels: a radius of 0.5 at 40
                // pixels to the unit glows 30 pixels wide from its middle.
                Glow(canvas, bell.AsVector2(), radius * bell.Z * 1.5f, (tip - bell).AsVector2(), colour);
            }
        }
    }
}
