/*
 * Tells how much of a texel a painted band covers, by moving the point into the stripe's own space
 * and measuring its depth within a box.
 */
namespace Velkaris.Forge;

/// <summary>Paint sprayed over all plating within ranges of "x" (to either side), "y" and "z". "slant" makes it a chevron.</summary>
internal sealed class Stripe
{
    private const string Everywhere = "-999,999";

    private readonly Box _box;
    private readonly float _slant;
    private readonly Matrix4x4 _toOwn;

    public Stripe(Recipe recipe, Matrix4x4 pose, Livery livery)
    {
        var (x, y, z) = (recipe.Pair("x", Everywhere), recipe.Pair("y", Everywhere), recipe.Pair("z", Everywhere));
        _box = new Box(new Vector3(x.X, y.X, z.X), new Vector3(x.Y, y.Y, z.Y));
        _slant = recipe.Number("slant", 0);
        Matrix4x4.Invert(pose, out _toOwn);
        Colour = recipe.Has("colour") ? recipe.Rgb("colour") : livery.Paint;
    }

    public Vector3 Colour { get; }

    public float Cover(Vector3 point, float texel)
    {
        point = Vector3.Transform(point, _toOwn);
        // Folding X paints both sides alike. With a slant of 1, a point 2 out from the middle is
        // tested 2 further along Z, which bends the band.
        point = new Vector3(Abs(point.X), point.Y, point.Z + _slant * Abs(point.X));
        var inside = Vector3.Min(point - _box.Low, _box.High - point);
        return Saturate(Min(inside.X, Min(inside.Y, inside.Z)) / texel + 0.5f);
    }
}
