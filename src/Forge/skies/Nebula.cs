/*
 * Computes a sky's stars and gas from noise, with the recipe's seed choosing the pattern. Stars
 * draws each star's values from its number, and is worked out again whenever it is enumerated.
 * ColourAt layers broad mass, finer gas and dark dust over the deep background colour.
 */
namespace Velkaris.Forge;

/// <summary>A sky's gas and stars, as functions of direction.</summary>
internal sealed class Nebula(Recipe sky)
{
    private const int StarCount = 5200;

    private static readonly Vector3 CoolStar = new(0.65f, 0.8f, 1);
    private static readonly Vector3 WarmStar = new(1, 0.85f, 0.68f);

    private readonly int _seed = sky.Whole("seed");
    private readonly Vector3 _deep = sky.Rgb("deep");
    private readonly Vector3 _first = sky.Rgb("first");
    private readonly Vector3 _second = sky.Rgb("second");

    /// <summary>Direction, size from 0 to 1, and colour. A few are bright and most are faint.</summary>
    public IEnumerable<(Vector3 Direction, float Size, Vector4 Colour)> Stars => Enumerable.Range(0, StarCount).Select(star =>
    {
        // The high power makes bright stars rare: a hash of 0.5 gives about 0.00006, and 0.95
        // gives 0.49.
        var size = Pow(Noise.Hash(star, _seed, 3), 14);
        var colour = Vector3.Lerp(CoolStar, WarmStar, Noise.Hash(star, _seed, 4));
        return (Noise.Direction(star, _seed), size, new Vector4(colour, Saturate(0.2f + 0.5f * Noise.Hash(star, _seed, 5) + size)));
    });

    public Vector3 ColourAt(Vector3 direction)
    {
        var point = direction * 2.1f + new Vector3(_seed * 3.7f, _seed * 1.3f, 0);
        // Noise shifts the point before the layers are sampled, which bends round clouds into
        // wisps.
        var drift = new Vector3(Noise.Clouds(point * 1.4f, 3), Noise.Clouds(point * 1.4f + new Vector3(9), 3), Noise.Value(point - Vector3.One));
        point += drift * 0.85f;

        var mass = Smooth(0.2f, 0.75f, Noise.Value(point * 0.9f + new Vector3(4)));
        var gas = Smooth(0.28f, 0.98f, Noise.Clouds(point * 2, 7, 0.62f) + 0.2f * (mass - 0.5f));
        var hue = Vector3.Lerp(_first, _second, Smooth(0.38f, 0.66f, Noise.Clouds(point * 0.9f + new Vector3(21), 3)));
        var dust = Smooth(0.5f, 0.68f, Noise.Clouds(point * 2.6f + new Vector3(37), 6, 0.64f));
        var glow = hue * (0.12f * mass + 0.92f * gas * gas) + Vector3.Lerp(hue, Vector3.One, 0.5f) * 0.25f * Pow(gas, 5);
        // Dust hides up to 78% of the glow but leaves the background colour whole, so no part
        // falls below it.
        return _deep + glow * (1 - 0.78f * dust);
    }

    /// <summary>Noise of one step of a byte, which keeps dark gradients from banding.</summary>
    public static Vector3 Dither(Vector2 pixel) => new((Noise.Hash((int)pixel.X, (int)pixel.Y) - 0.5f) / byte.MaxValue);
}
