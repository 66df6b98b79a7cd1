/*
 * Keeps one mesh's vertex array and buffers and draws from them. Draw compares the mesh's version
 * with the last one uploaded and, if they differ, refills both buffers first. The uploads pass
 * through static arrays that all instances share, so drawing must stay on one thread. A mesh of
 * more than 65535 vertices has its vertices written out in index order and is drawn without
 * indices.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Mesh = Velkaris.Engine.Mesh;

namespace Velkaris.Desktop;

/// <summary>A mesh's vertex buffers, refilled when it changes.</summary>
internal sealed unsafe class GpuMesh(Mesh mesh) : IDisposable
{
    /// <summary>
    /// Scratch space that grows to the largest upload so far. Only the first count elements belong
    /// to the current mesh; the rest are left over from others.
    /// </summary>
    private static Vertex[] _vertices = [];
    private static ushort[] _indices = [];

    private readonly uint _array = Rlgl.LoadVertexArray();
    private uint _vertexBuffer;
    private uint _indexBuffer;
    private int _vertexCapacity;
    private int _indexCapacity;
    private int _version = -1;

    // The library draws with 16-bit indices; a larger mesh goes up as plain triangles.
    private bool IsIndexed => mesh.Positions.Count <= ushort.MaxValue;

    public void Draw()
    {
        // Must be bound before the uploads, because the vertex array records the attributes and
        // the index buffer that are set while it is bound.
        Rlgl.EnableVertexArray(_array);
        if (_version != mesh.Version)
        {
            _version = mesh.Version;
            UploadVertices();
            UploadIndices();
        }

        if (IsIndexed)
        {
            Rlgl.DrawVertexArrayElements(0, mesh.Indices.Count, null);
        }
        else
        {
            Rlgl.DrawVertexArray(0, mesh.Indices.Count);
        }
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_array);
        Rlgl.UnloadVertexBuffer(_vertexBuffer);
        Rlgl.UnloadVertexBuffer(_indexBuffer);
    }

    /// <summary>
    /// Leaves room to grow, so that a slowly growing mesh seldom needs a new buffer: 1000 gives
    /// 1024, 1024 stays, and 0 gives 0.
    /// </summary>
    private static int Room(int count) => (int)BitOperations.RoundUpToPowerOf2((uint)count);

    /// <summary>
    /// Ties the attribute to the vertex buffer bound at that moment, so it must follow
    /// LoadVertexBuffer, which leaves the new one bound.
    /// </summary>
    private static void Attribute(uint location, int floats, string field)
    {
        Rlgl.SetVertexAttribute(location, floats, Gl.Float, false, sizeof(Vertex), (int)Marshal.OffsetOf<Vertex>(field));
        Rlgl.EnableVertexAttribute(location);
    }

    private void UploadVertices()
    {
        var count = IsIndexed ? mesh.Positions.Count : mesh.Indices.Count;
        if (_vertices.Length < count)
        {
            _vertices = new Vertex[Room(count)];
        }

        for (var i = 0; i < count; i++)
        {
            // Without indexing, i counts indices: 0, 1, 2, 0, 2, 3 writes six vertices, with 0 and
            // 2 repeated.
            var source = IsIndexed ? i : mesh.Indices[i];
            // UVs, normals and colours may be missing or shorter than the positions; the gaps get
            // defaults.
            _vertices[i] = new Vertex
            {
                Position = mesh.Positions[source],
                UV = source < mesh.UVs.Count ? mesh.UVs[source] : Vector2.Zero,
                Normal = source < mesh.Normals.Count ? mesh.Normals[source] : Vector3.UnitY,
                Colour = source < mesh.Colours.Count ? mesh.Colours[source] : Colour.White,
            };
        }

        if (_vertexCapacity < count)
        {
            // The id is 0 at first, which OpenGL ignores. A new buffer needs its attributes set
            // again, since the vertex array still refers to the old one.
            Rlgl.UnloadVertexBuffer(_vertexBuffer);
            _vertexCapacity = Room(count);
            _vertexBuffer = Rlgl.LoadVertexBuffer(null, _vertexCapacity * sizeof(Vertex), true);
            Attribute(0, 3, nameof(Vertex.Position));
            Attribute(1, 2, nameof(Vertex.UV));
            Attribute(2, 3, nameof(Vertex.Normal));
            Attribute(3, 4, nameof(Vertex.Colour));
        }

        fixed (Vertex* data = _vertices)
        {
            Rlgl.UpdateVertexBuffer(_vertexBuffer, data, count * sizeof(Vertex), 0);
        }
    }

    private void UploadIndices()
    {
        var count = mesh.Indices.Count;
        if (_indices.Length < count)
        {
            _indices = new ushort[Room(count)];
        }

        for (var i = 0; i < count; i++)
        {
            // An indexed mesh has at most 65535 vertices, so its highest index, 65534, fits. A
            // larger mesh is drawn without this buffer.
            _indices[i] = (ushort)mesh.Indices[i];
        }

        if (_indexCapacity < count)
        {
            Rlgl.UnloadVertexBuffer(_indexBuffer);
            _indexCapacity = Room(count);
            _indexBuffer = Rlgl.LoadVertexBufferElement(null, _indexCapacity * sizeof(ushort), true);
        }

        fixed (ushort* data = _indices)
        {
            Rlgl.UpdateVertexBufferElements(_indexBuffer, data, count * sizeof(ushort), 0);
        }
    }

    /// <summary>
    /// Copied to video memory as raw bytes; a new field also needs its own Attribute call and
    /// shader input.
    /// </summary>
    private struct Vertex
    {
        public Vector3 Position;
        public Vector2 UV;
        public Vector3 Normal;
        public Colour Colour;
    }
}
