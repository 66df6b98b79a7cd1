namespace Velkaris.Forge;

/// <summary>The flat meshes of markers and effects. u runs along each, v across.</summary>
internal static class Strips
{
    private const int RingSegments = 72;
    private const int ArchSegments = 20;

    /// <summary>A ring in the xz plane from an "inner" to an "outer" radius. It covers far fewer pixels than a picture of one.</summary>
    public static Model Band(Recipe band)
    {
        var model = new Model();
        model.AddSheet(RingSegments, 1, (u, v) => new Vertex(
            Noise.OnSphere(0, u * Tau) * Mix(band.Number("inner"), band.Number("outer"), v), Vector3.UnitY, new Vector2(u, v), Vector4.One));
        return model;
    }

    /// <summary>A ribbon of the "size" width, height and length that leaps from the origin along z.</summary>
    public static Model Arch(Recipe arch)
    {
        var size = arch.Triple("size");
        var model = new Model();
        model.AddSheet(ArchSegments, 1, (u, v) =>
            new Vertex(new Vector3(v - 0.5f, 4 * u * (1 - u), u) * size, Vector3.UnitY, new Vector2(u, v), Vector4.One));
        return model;
    }
}
