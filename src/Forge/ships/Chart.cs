namespace Velkaris.Forge;

/// <summary>The patch of a hull's texture that covers one face and its mirror image.</summary>
internal sealed class Chart
{
    /// <summary>Texels painted beyond the face on each side, for filtering.</summary>
    private const int Margin = 2;

    // The camera rarely sees a belly.
    private const float BellyDetail = 0.5f;

    private readonly Vector2 _low;
    private readonly Vector2 _extent;
    private float _density;

    public Chart(Face face)
    {
        Face = face;
        var lengthwise = Abs(face.Normal.Z) > 0.9f ? Vector3.UnitX : Vector3.UnitZ;
        Along = Unit(lengthwise - face.Normal * Vector3.Dot(lengthwise, face.Normal));
        Across = Vector3.Cross(face.Normal, Along);
        var flat = Array.ConvertAll(face.Corners, Flatten);
        _low = flat.Aggregate(Vector2.Min);
        _extent = flat.Aggregate(Vector2.Max) - _low;
    }

    public Face Face { get; }

    public int Left { get; private set; }

    public int Top { get; private set; }

    public int Width => (int)Ceiling(_extent.X * _density) + 2 * Margin;

    public int Height => (int)Ceiling(_extent.Y * _density) + 2 * Margin;

    /// <summary>The size of a texel on the hull.</summary>
    public float Texel => 1 / _density;

    private Vector3 Along { get; }

    private Vector3 Across { get; }

    /// <summary>Lays the charts out on a square at about the greatest density at which they fit.</summary>
    public static bool Pack(IReadOnlyList<Chart> charts, int size)
    {
        const int Attempts = 80;
        var density = size / Sqrt(charts.Sum(chart => chart._extent.X * chart._extent.Y)) * 1.2f;
        return Enumerable.Range(0, Attempts).Any(attempt => TryPack(charts, size, density * Pow(0.97f, attempt)));
    }

    /// <summary>A point's place on the face's plane, in hull units: lengthwise, then across.</summary>
    public Vector2 Flatten(Vector3 point) => new(Vector3.Dot(point, Along), Vector3.Dot(point, Across));

    public Vector2 ToTexels(Vector3 point) => (Flatten(point) - _low) * _density + new Vector2(Left + Margin, Top + Margin);

    /// <summary>The hull point at the middle of one of the chart's own texels.</summary>
    public Vector3 PointAt(float x, float y)
    {
        var flat = _low + new Vector2(x + 0.5f - Margin, y + 0.5f - Margin) / _density - Flatten(Face.Centre);
        return Face.Centre + Along * flat.X + Across * flat.Y;
    }

    private static bool TryPack(IReadOnlyList<Chart> charts, int size, float density)
    {
        foreach (var chart in charts)
        {
            chart._density = density * (chart.Face.Normal.Y < -0.6f ? BellyDetail : 1);
        }

        var (x, y, bottom) = (0, 0, 0);
        foreach (var chart in charts.OrderByDescending(chart => chart.Height))
        {
            if (x + chart.Width > size)
            {
                (x, y) = (0, bottom);
            }

            (chart.Left, chart.Top) = (x, y);
            x += chart.Width;
            bottom = Math.Max(bottom, y + chart.Height);
            if (x > size || bottom > size)
            {
                return false;
            }
        }

        return true;
    }
}
