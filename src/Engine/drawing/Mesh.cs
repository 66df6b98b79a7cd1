namespace Velkaris.Engine;

/// <summary>
/// Triangles. Lists other than positions and indices may be empty. A front face has cross(b - a, c - a) pointing
/// outward; texture coordinates start at the top left.
/// </summary>
public sealed class Mesh : Asset
{
    private Bounds _bounds;
    private int _boundsVersion = -1;

    public List<Vector3> Positions { get; } = [];
    public List<Vector3> Normals { get; } = [];
    public List<Vector2> UVs { get; } = [];
    public List<Colour> Colours { get; } = [];
    public List<int> Indices { get; } = [];

    public int Version { get; private set; }

    public Bounds Bounds
    {
        get
        {
            if (_boundsVersion != Version)
            {
                _boundsVersion = Version;
                _bounds = Positions.Count > 0 ? new Bounds(Positions[0], Positions[0]) : default;
                foreach (var position in Positions)
                {
                    _bounds = _bounds.Including(position);
                }
            }

            return _bounds;
        }
    }

    /// <summary>Call after editing the lists.</summary>
    public void Changed() => Version++;

    public void Clear()
    {
        Positions.Clear();
        Normals.Clear();
        UVs.Clear();
        Colours.Clear();
        Indices.Clear();
        Changed();
    }

    public void AddVertex(Vector3 position, Vector2 uv, Colour colour)
    {
        Positions.Add(position);
        UVs.Add(uv);
        Colours.Add(colour);
    }

    /// <summary>Two triangles over four vertices that go round the quad.</summary>
    public void AddQuad(int a, int b, int c, int d) => Indices.AddRange([a, b, c, a, c, d]);

    /// <summary>Adds another mesh's triangles as transformed, its vertex colours multiplied by a tint.</summary>
    public void Append(Mesh source, in Matrix4x4 transform, Colour tint)
    {
        // Vertices added without a normal get the one that a mesh without normals draws with.
        var first = Positions.Count;
        while (Normals.Count < first)
        {
            Normals.Add(Vector3.UnitY);
        }

        for (var i = 0; i < source.Positions.Count; i++)
        {
            Positions.Add(Vector3.Transform(source.Positions[i], transform));
            Normals.Add(i < source.Normals.Count ? Vector3.TransformNormal(source.Normals[i], transform) : Vector3.UnitY);
            UVs.Add(i < source.UVs.Count ? source.UVs[i] : Vector2.Zero);
            Colours.Add((i < source.Colours.Count ? source.Colours[i] : Colour.White) * tint);
        }

        foreach (var index in source.Indices)
        {
            Indices.Add(first + index);
        }
    }

    /// <summary>A quad from its centre and its half axes, showing part of a texture upright.</summary>
    public void AddQuad(Vector3 centre, Vector3 right, Vector3 up, Rect uv, Colour colour)
    {
        var first = Positions.Count;
        AddVertex(centre - right - up, new Vector2(uv.X, uv.YMax), colour);
        AddVertex(centre - right + up, uv.Min, colour);
        AddVertex(centre + right + up, new Vector2(uv.XMax, uv.Y), colour);
        AddVertex(centre + right - up, uv.Max, colour);
        AddQuad(first, first + 1, first + 2, first + 3);
    }
}
