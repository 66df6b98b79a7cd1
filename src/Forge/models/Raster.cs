namespace Velkaris.Forge;

/// <summary>A depth buffer that remembers which triangle each pixel shows.</summary>
internal sealed class Raster
{
    public const int Nothing = -1;

    public Raster(int width, int height)
    {
        (Width, Height) = (width, height);
        Depths = new float[width * height];
        Owners = new int[width * height];
        Array.Fill(Depths, float.MaxValue);
        Array.Fill(Owners, Nothing);
    }

    public int Width { get; }

    public int Height { get; }

    public float[] Depths { get; }

    public int[] Owners { get; }

    /// <summary>The shares of the three corners in a point of the screen.</summary>
    public static Vector3 Weights(Vector3 a, Vector3 b, Vector3 c, float x, float y)
    {
        var area = Area(a, b, c);
        var second = ((x - a.X) * (c.Y - a.Y) - (y - a.Y) * (c.X - a.X)) / area;
        var third = ((b.X - a.X) * (y - a.Y) - (b.Y - a.Y) * (x - a.X)) / area;
        return new Vector3(1 - second - third, second, third);
    }

    /// <summary>Draws a triangle given in pixels, y down, if it faces the viewer. The least z is the nearest.</summary>
    public void Fill(Vector3 a, Vector3 b, Vector3 c, int owner)
    {
        if (Area(a, b, c) <= 1e-6f)
        {
            return;
        }

        var (low, high) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
        var (left, right) = (Math.Max(0, (int)low.X), Math.Min(Width - 1, (int)high.X));
        var depths = new Vector3(a.Z, b.Z, c.Z);
        var step = Weights(a, b, c, a.X + 1, a.Y) - Vector3.UnitX;
        for (var y = Math.Max(0, (int)low.Y); y <= Math.Min(Height - 1, (int)high.Y); y++)
        {
            var weights = Weights(a, b, c, left + 0.5f, y + 0.5f);
            for (var pixel = y * Width + left; pixel <= y * Width + right; pixel++, weights += step)
            {
                if (Vector3.GreaterThanAll(weights, new Vector3(-1e-4f)) && Vector3.Dot(weights, depths) is var depth && depth < Depths[pixel])
                {
                    (Depths[pixel], Owners[pixel]) = (depth, owner);
                }
            }
        }
    }

    private static float Area(Vector3 a, Vector3 b, Vector3 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
