namespace Velkaris.Forge;

/// <summary>One corner of a mesh. Texture coordinates start at the picture's top left.</summary>
internal readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Vector4 Colour)
{
    public static Vertex Lerp(Vertex from, Vertex to, float share) => new(
        Vector3.Lerp(from.Position, to.Position, share),
        Unit(Vector3.Lerp(from.Normal, to.Normal, share)),
        Vector2.Lerp(from.Uv, to.Uv, share),
        Vector4.Lerp(from.Colour, to.Colour, share));
}
