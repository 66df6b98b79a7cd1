/*
 * Collects convex polygons as distinct vertices and triangle indices, then writes them as a binary
 * glTF. Add and AddSheet both end in IndexOf, which reuses the index of an equal vertex. ToGlb
 * only reads the two lists, giving each vertex field a buffer view of its own.
 */
using SharpGLTF.Schema2;

namespace Velkaris.Forge;

/// <summary>A triangle mesh in the game's axes. A front face has cross(b - a, c - a) pointing outward.</summary>
internal sealed class Model
{
    /// <summary>
    /// Vertices match only if position, normal, uv and colour are all equal, so a hard edge keeps
    /// separate ones. The stored numbers are places in Vertices, so reordering or removing entries
    /// there breaks later lookups.
    /// </summary>
    private readonly Dictionary<Vertex, int> _known = [];

    public List<Vertex> Vertices { get; } = [];

    public List<int> Indices { get; } = [];

    public Box Bounds => Box.Around(Vertices.Select(vertex => vertex.Position));

    /// <summary>Adds a convex polygon.</summary>
    public void Add(params IReadOnlyList<Vertex> polygon)
    {
        // A fan from the first corner: five corners give (0,1,2), (0,2,3) and (0,3,4), and fewer
        // than three add nothing.
        for (var corner = 2; corner < polygon.Count; corner++)
        {
            Indices.AddRange(IndexOf(polygon[0]), IndexOf(polygon[corner - 1]), IndexOf(polygon[corner]));
        }
    }

    /// <summary>Adds a sheet of quads whose corners come from a function of two shares from 0 to 1.</summary>
    public void AddSheet(int columns, int rows, Func<float, float, Vertex> vertexAt)
    {
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                // This order makes the front face point along cross(d/du, d/dv) of the function's
                // positions.
                Add(At(column, row), At(column + 1, row), At(column + 1, row + 1), At(column, row + 1));
            }
        }

        // Float parameters avoid integer division: column 1 of 4 gives 0.25. Neighbouring quads
        // ask for identical shares, so their common corners merge.
        Vertex At(float column, float row) => vertexAt(column / columns, row / rows);
    }

    public byte[] ToGlb()
    {
        var root = ModelRoot.CreateModel();
        var mesh = root.CreateMesh();
        var primitive = mesh.CreatePrimitive();
        primitive.SetVertexAccessor("POSITION", Column(root, vertex => vertex.Position, DimensionType.VEC3));
        primitive.SetVertexAccessor("NORMAL", Column(root, vertex => vertex.Normal, DimensionType.VEC3));
        primitive.SetVertexAccessor("TEXCOORD_0", Column(root, vertex => vertex.Uv, DimensionType.VEC2));
        primitive.SetVertexAccessor("COLOR_0", Column(root, vertex => vertex.Colour, DimensionType.VEC4));

        var indices = root.CreateAccessor();
        var view = root.UseBufferView(BytesOf([.. Indices]), target: BufferMode.ELEMENT_ARRAY_BUFFER);
        indices.SetIndexData(view, 0, Indices.Count, IndexEncodingType.UNSIGNED_INT);
        primitive.SetIndexAccessor(indices);

        root.UseScene(0).CreateNode().Mesh = mesh;
        return [.. root.WriteGLB()];
    }

    private static byte[] BytesOf<T>(T[] values) where T : struct =>
        System.Runtime.InteropServices.MemoryMarshal.AsBytes(values.AsSpan()).ToArray();

    private Accessor Column<T>(ModelRoot root, Func<Vertex, T> field, DimensionType dimensions) where T : struct
    {
        var accessor = root.CreateAccessor();
        var view = root.UseBufferView(BytesOf([.. Vertices.Select(field)]), target: BufferMode.ARRAY_BUFFER);
        accessor.SetVertexData(view, 0, Vertices.Count, new SharpGLTF.Memory.AttributeFormat(dimensions));
        return accessor;
    }

    private int IndexOf(Vertex vertex)
    {
        // Vertices.Count is read before the vertex is added, so it is the index the new one will
        // get.
        if (_known.TryAdd(vertex, Vertices.Count))
        {
            Vertices.Add(vertex);
        }

        return _known[vertex];
    }
}
