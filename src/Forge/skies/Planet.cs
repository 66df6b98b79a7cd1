/*
 * Draws a planet or star as a flat picture with alpha, working in radii from its middle and
 * treating the disc as the near half of a unit sphere. Portrait turns pixels into such points, and
 * ColourAt stacks the halo, the surface and then the ring, using depth to hide the ring where it
 * passes behind the globe. The view looks along +Z, so nearer points have smaller Z. Surface and
 * Ring share _tilt, which keeps the ring around the globe's equator.
 */
namespace Velkaris.Forge;

/// <summary>
/// A world seen from afar. "ground" lists its colours from low to high; "bands" stretches them into a giant's belts, "cloud" and
/// "lava" are shares from 0 to 1, "ring" is a colour, and a "star" shines by itself.
/// </summary>
internal sealed class Planet(Recipe recipe)
{
    private const float AirDepth = 0.035f;
    private const float NightGlow = 0.13f;
    private const float RingInner = 1.3f;
    private const float RingOuter = 2.1f;

    /// <summary>
    /// Needs at least two colours, because Surface always blends an entry with the one after it.
    /// </summary>
    private readonly Vector3[] _ground = [.. recipe.Text("ground").Split(' ').Select(text => recipe.ParseColour(text).AsVector3())];
    private readonly Vector3 _air = recipe.Rgb("air");
    private readonly Vector3 _sun = Unit(recipe.Triple("sun", "-0.75,0.55,-0.2"));
    /// <summary>
    /// Denser noise along Y flattens features into belts. Surface also reads a Y above 1 as the
    /// sign of a banded world.
    /// </summary>
    private readonly Vector3 _stretch = new(1, 1 + recipe.Number("bands", 0), 1);
    private readonly float _cloud = recipe.Number("cloud", 0);
    private readonly float _lava = recipe.Number("lava", 0);
    private readonly Vector3? _ring = recipe.Has("ring") ? recipe.Rgb("ring") : null;
    private readonly bool _isStar = recipe.Flag("star");
    private readonly Matrix4x4 _tilt = Matrix4x4.CreateRotationZ(-20 * Degree) * Matrix4x4.CreateRotationX(17 * Degree);

    /// <summary>How far its picture reaches from its middle, in radii.</summary>
    public float Reach => _ring is not null ? RingOuter : _isStar ? 3 : 1 + 5 * AirDepth;

    /// <summary>
    /// The negative Y turns the picture's downward rows into y up. The last argument is one pixel's
    /// width in radii, used to soften the rim.
    /// </summary>
    public Picture Portrait(int size) => Picture.Paint(size, size, pixel =>
        ColourAt((pixel / size * 2 - Vector2.One) * new Vector2(Reach, -Reach), 2 * Reach / size));

    /// <summary>The colour at a point measured in radii from the middle, y up.</summary>
    public Vector4 ColourAt(Vector2 point, float pixel)
    {
        var distance = point.Length();
        var colour = Halo(point, distance);
        // Negative because the visible half faces the viewer. The clamp gives 0 for rim pixels
        // just outside the disc.
        var depth = -Sqrt(Max(0, 1 - distance * distance));
        if (distance < 1 + pixel)
        {
            colour = Over(new Vector4(Surface(new Vector3(point, depth)), Saturate((1 - distance) / pixel + 0.5f)), colour);
        }

        // Beyond the disc there is no ground to hide the ring, so any depth passes.
        return _ring is { } ring ? Over(Ring(point, distance < 1 ? depth : float.MaxValue, ring), colour) : colour;
    }

    /// <summary>
    /// Colours are not multiplied by alpha. Half over half gives an alpha of 0.75, with the top
    /// weighing 0.5 / 0.75, or two thirds; the test avoids dividing by zero.
    /// </summary>
    private static Vector4 Over(Vector4 top, Vector4 below)
    {
        var alpha = top.W + below.W * (1 - top.W);
        return alpha <= 0 ? below : Vector4.Lerp(below, top, top.W / alpha) with { W = alpha };
    }

    private Vector4 Halo(Vector2 point, float distance)
    {
        var height = Max(0, distance - 1);
        if (_isStar)
        {
            var streamers = 0.7f + 0.6f * Noise.Clouds(new Vector3(point / Max(distance, 1) * 5, distance * 0.6f), 3);
            var corona = Saturate(Exp(-height * 1.3f / streamers) * 0.8f + Exp(-height * 6) * 0.3f) * Smooth(Reach, 1.4f, distance);
            return new Vector4(Vector3.Lerp(_air, Vector3.One, Exp(-height * 2.6f)), corona);
        }

        var day = Smooth(-0.5f, 0.7f, Vector2.Dot(point / Max(distance, 1), _sun.AsVector2()));
        // The air fades to nothing at 5 * AirDepth, just where Reach ends the picture of a world
        // without a ring, so no cut edge shows.
        return new Vector4(_air, Exp(-height / AirDepth) * Smooth(5 * AirDepth, 2 * AirDepth, height) * (0.06f + 0.8f * day));
    }

    private Vector3 Surface(Vector3 normal)
    {
        var place = Vector3.Transform(normal, _tilt);
        var swirl = Noise.Clouds(place * 3.2f + new Vector3(5), 4) - 0.5f;
        var height = Noise.Clouds(place * _stretch * (_stretch.Y > 1 ? 0.7f : 2.3f) + new Vector3(swirl * 0.7f), 7, 0.58f);
        // The 1.001 keeps step + 1 within the array: four colours give at most 2.999, which blends
        // entries 2 and 3.
        var step = Saturate((height - 0.28f) / 0.44f) * (_ground.Length - 1.001f);
        var ground = Vector3.Lerp(_ground[(int)step], _ground[(int)step + 1], step % 1);
        // 0 at the middle of the disc and 1 at its rim, where stars whiten and air thickens.
        var limb = 1 + normal.Z;
        if (_isStar)
        {
            return Vector3.Lerp(ground, Vector3.One, limb * limb);
        }

        var weather = Noise.Clouds(place * new Vector3(3.4f, 7, 3.4f) + new Vector3(swirl * 2.6f + 13), 6, 0.62f);
        var cloud = Smooth(0.5f, 0.7f, weather) * _cloud;
        var sunward = Vector3.Dot(normal, _sun);
        var lit = Vector3.Lerp(ground, new Vector3(0.92f), cloud) * (_air * NightGlow + new Vector3(Smooth(-0.2f, 0.95f, sunward)));
        // Lava shows only where height is within 1/26, about 0.038, of 0.47, which draws thin
        // lines. It is added after the lighting, so it glows by night too.
        var cracks = _lava * Pow(Saturate(1 - Abs(height - 0.47f) * 26), 3) * Smooth(0.35f, 0.65f, weather);
        return lit + new Vector3(1.3f, 0.42f, 0.08f) * cracks + _air * (Pow(limb, 3.5f) * 0.9f + 0.05f) * (0.08f + Smooth(-0.4f, 0.6f, sunward));
    }

    private Vector4 Ring(Vector2 point, float nearestGround, Vector3 colour)
    {
        // The transpose of a rotation is its inverse, so this is the globe's pole as seen in the
        // view. The next line finds the depth at which the ring's plane passes through the point.
        var axis = Vector3.Transform(Vector3.UnitY, Matrix4x4.Transpose(_tilt));
        var hit = new Vector3(point, -Vector2.Dot(point, axis.AsVector2()) / axis.Z);
        var radius = hit.Length();
        if (hit.Z > nearestGround || radius is < RingInner or > RingOuter)
        {
            return Vector4.Zero;
        }

        var density = Smooth(0.25f, 0.7f, Noise.Clouds(new Vector3(radius * 9, 0, 0), 4, 0.7f));
        // On the side away from the sun, the cross product's length is the distance from the line
        // through the globe's middle towards the sun. Below about 1 the globe blocks the light.
        var shade = Vector3.Dot(hit, _sun) < 0 ? Smooth(0.94f, 1.04f, Vector3.Cross(hit, _sun).Length()) : 1;
        var edges = Smooth(RingInner, RingInner + 0.08f, radius) * Smooth(RingOuter, RingOuter - 0.12f, radius);
        return new Vector4(colour * (0.08f + 0.8f * shade), density * edges * 0.85f);
    }
}
