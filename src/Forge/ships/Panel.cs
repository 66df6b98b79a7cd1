namespace Velkaris.Forge;

/// <summary>One plate of an endless, irregular plating.</summary>
/// <param name="Inside">How far the point asked about lies within the plate.</param>
/// <param name="Tone">The plate's own random number for its shade.</param>
/// <param name="Fitting">Another, for what is mounted on it.</param>
internal readonly record struct Panel(float Inside, float Tone, float Fitting)
{
    private const int MostSplits = 3;

    /// <summary>Plates are laid in staggered rows, <paramref name="size"/> long, and then split at random.</summary>
    public static Panel At(Vector2 point, float size)
    {
        var extent = new Vector2(size, size * 0.6f);
        var row = (int)Round(point.Y / extent.Y);
        var along = point.X / extent.X + Noise.Hash(row);
        var column = (int)Floor(along);
        var local = new Vector2((along - column) * extent.X, point.Y - (row - 0.5f) * extent.Y);
        var path = 1;
        for (var split = 0; split < MostSplits && Noise.Hash(column, row, path) < 0.62f; split++)
        {
            var axis = extent.X > extent.Y * 1.3f ? 0 : 1;
            var cut = extent[axis] * Mix(0.35f, 0.65f, Noise.Hash(column, row, -path));
            var beyond = local[axis] > cut;
            local[axis] -= beyond ? cut : 0;
            extent[axis] = beyond ? extent[axis] - cut : cut;
            path = path * 2 + (beyond ? 1 : 0);
        }

        var inside = Vector2.Min(local, extent - local);
        var fitting = path > 3 ? Noise.Hash(column, row, path + 200) : 0;
        return new Panel(Min(inside.X, inside.Y), Noise.Hash(column, row, path + 100), fitting);
    }
}
