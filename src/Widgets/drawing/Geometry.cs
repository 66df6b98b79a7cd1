namespace Velkaris.Widgets;

/// <summary>A widget's quads in its own space, kept until its look changes.</summary>
public sealed class Geometry
{
    internal List<Vertex> Vertices { get; } = [];

    internal Area Bounds { get; private set; } = Area.Nowhere;

    /// <summary>Adds an upright quad; <paramref name="uv"/> gives the texture points of its bottom left and top right.</summary>
    public void AddQuad(in Area box, in Area uv, Colour colour)
    {
        if (box.IsEmpty)
        {
            return;
        }

        AddCorner(box.Min, uv.Min, colour);
        AddCorner(new Vector2(box.Min.X, box.Max.Y), new Vector2(uv.Min.X, uv.Max.Y), colour);
        AddCorner(box.Max, uv.Max, colour);
        AddCorner(new Vector2(box.Max.X, box.Min.Y), new Vector2(uv.Max.X, uv.Min.Y), colour);
    }

    /// <summary>Adds one corner; every four make a quad.</summary>
    public void AddCorner(Vector2 position, Vector2 uv, Colour colour)
    {
        Vertices.Add(new Vertex(position, uv, colour));
        Bounds = Bounds.Union(new Area(position, position));
    }

    internal void Clear()
    {
        Vertices.Clear();
        Bounds = Area.Nowhere;
    }

    internal void AppendTo(Mesh mesh, in Matrix3x2 transform, float alpha)
    {
        var first = mesh.Positions.Count;
        foreach (var vertex in Vertices)
        {
            mesh.Positions.Add(new Vector3(Vector2.Transform(vertex.Position, transform), 0));
            mesh.UVs.Add(vertex.UV);
            mesh.Colours.Add(vertex.Colour with { A = vertex.Colour.A * alpha });
        }

        for (var corner = first; corner < mesh.Positions.Count; corner += 4)
        {
            foreach (var offset in (ReadOnlySpan<int>)[0, 1, 2, 0, 2, 3])
            {
                mesh.Indices.Add(corner + offset);
            }
        }
    }

    internal readonly record struct Vertex(Vector2 Position, Vector2 UV, Colour Colour);
}
