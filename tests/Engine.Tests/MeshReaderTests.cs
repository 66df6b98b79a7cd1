/*
 * Checks that MeshReader gives the same mesh whichever way a GLB file stores it. Each test builds
 * a model in memory from the constant columns below, saves it to a scratch folder and reads it
 * back. Write makes a mesh of several primitives and has Fill store each in the chosen Layout,
 * through Column and Indices. The test of missing columns attaches its one column itself, and both
 * ways end in Save. Values are compared exactly, so the constants must survive each encoding
 * unchanged.
 */
using System.Runtime.InteropServices;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;

namespace Velkaris.Engine.Tests;

public sealed class MeshReaderTests : IDisposable
{
    /// <summary>
    /// Four corners, no two alike in any column, so that a swapped or shifted vertex shows up in
    /// every comparison.
    /// </summary>
    private static readonly Vector3[] Positions = [new(0, 0, 0), new(1, 0, 0), new(0, 2, 0), new(0, 0, 3)];
    private static readonly Vector3[] Normals = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitY];
    private static readonly Vector2[] Uvs = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)];
    /// <summary>
    /// Every share is 0 or 1, which a byte holds exactly as 0 or 255; a share such as 0.5 would not
    /// come back equal. One alpha is 0, so that a reader which ignores alpha fails.
    /// </summary>
    private static readonly Vector4[] Colours = [new(1, 0, 0, 1), new(0, 1, 0, 1), new(0, 0, 1, 0), new(1, 1, 1, 1)];
    private static readonly int[] Triangles = [0, 1, 2, 0, 2, 3];

    /// <summary>
    /// xUnit makes a new instance for each test case, so each has a folder of its own, which
    /// Dispose deletes with all its files.
    /// </summary>
    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("velkaris-meshes-");

    public enum Layout
    {
        /// <summary>Each column in a view of its own, floats, 32-bit indices: as the baked meshes are written.</summary>
        Packed,

        /// <summary>All columns in one view, element by element, with 16-bit indices.</summary>
        Interleaved,

        /// <summary>Colours as bytes that read as shares of 255.</summary>
        ByteColours,
    }

    public void Dispose() => _scratch.Delete(recursive: true);

    [Theory]
    [InlineData(Layout.Packed)]
    [InlineData(Layout.Interleaved)]
    [InlineData(Layout.ByteColours)]
    public void Every_layout_reads_as_the_same_mesh_and_a_second_primitive_counts_on_from_the_first(Layout layout)
    {
        // Both primitives hold the same data, so the expected columns are simply the constants
        // twice over.
        var path = Write(layout, primitives: 2);
        var mesh = MeshReader.Read(path);

        // Only the baked layout is read directly; the others must be left to the library rather than misread.
        Assert.Equal(layout == Layout.Packed, MeshReader.ReadBaked(File.ReadAllBytes(path)) is not null);

        Assert.Equal([.. Positions, .. Positions], mesh.Positions);
        Assert.Equal([.. Normals, .. Normals], mesh.Normals);
        Assert.Equal([.. Uvs, .. Uvs], mesh.UVs);
        Assert.Equal([.. Colours, .. Colours], [.. mesh.Colours.Select(colour => colour.ToVector())]);
        // The file counts each primitive's indices from 0. In the joined mesh the second must be
        // raised by the 4 vertices before it: 0, 1, 2, 0, 2, 3 becomes 4, 5, 6, 4, 6, 7.
        Assert.Equal([.. Triangles, .. Triangles.Select(index => index + Positions.Length)], mesh.Indices);
    }

    [Fact]
    public void Missing_columns_read_as_the_defaults_that_a_mesh_draws_with()
    {
        var root = ModelRoot.CreateModel();
        var primitive = root.CreateMesh().CreatePrimitive();
        // Only positions and indices are given; every other column must be made up by the reader.
        primitive.SetVertexAccessor("POSITION", Column(root, Positions, DimensionType.VEC3));
        primitive.SetIndexAccessor(Indices(root, IndexEncodingType.UNSIGNED_INT));

        var mesh = MeshReader.Read(Save(root));

        Assert.Equal(Positions, mesh.Positions);
        Assert.All(mesh.Normals, normal => Assert.Equal(Vector3.UnitY, normal));
        Assert.All(mesh.UVs, uv => Assert.Equal(Vector2.Zero, uv));
        Assert.All(mesh.Colours, colour => Assert.Equal(Colour.White, colour));
        // Assert.All also passes on an empty list, so the count is needed to show that a colour
        // was filled in for each vertex.
        Assert.Equal(Positions.Length, mesh.Colours.Count);
        Assert.Equal(Triangles, mesh.Indices);
    }

    /// <summary>
    /// Copies the values' memory as it stands, without converting anything, so the element type
    /// must match the format that the accessor declares.
    /// </summary>
    private static byte[] Bytes<T>(T[] values) where T : struct => MemoryMarshal.AsBytes(values.AsSpan()).ToArray();

    private static Accessor Column<T>(ModelRoot root, T[] values, DimensionType dimensions) where T : struct
    {
        var accessor = root.CreateAccessor();
        // Each call makes a new view that holds only this column, so the data starts at offset 0
        // and its elements lie close together.
        accessor.SetVertexData(root.UseBufferView(Bytes(values), target: BufferMode.ARRAY_BUFFER), 0, values.Length, new AttributeFormat(dimensions));
        return accessor;
    }

    private static Accessor Indices(ModelRoot root, IndexEncodingType encoding)
    {
        // The declared encoding and the width of the bytes must agree, or the indices would be
        // misread. The narrowing to 16 bits loses nothing, since the highest index is 3.
        var bytes = encoding == IndexEncodingType.UNSIGNED_INT
            ? Bytes(Triangles)
            : Bytes([.. Triangles.Select(index => (ushort)index)]);
        var accessor = root.CreateAccessor();
        accessor.SetIndexData(root.UseBufferView(bytes, target: BufferMode.ELEMENT_ARRAY_BUFFER), 0, Triangles.Length, encoding);
        return accessor;
    }

    private static void Fill(ModelRoot root, MeshPrimitive primitive, Layout layout)
    {
        if (layout == Layout.Interleaved)
        {
            // Twelve floats for each vertex: position, normal, texture coordinates and colour, 48
            // bytes in all.
            const int Stride = (3 + 3 + 2 + 4) * sizeof(float);
            var floats = Positions.Index().SelectMany(vertex => (float[])
                [.. Floats(vertex.Item), .. Floats(Normals[vertex.Index]), Uvs[vertex.Index].X, Uvs[vertex.Index].Y, .. Floats(Colours[vertex.Index])]);
            // The offsets follow the order in which the floats were laid out: the normal after 3
            // floats at byte 12, the coordinates after 6 at 24, the colour after 8 at 32. A change
            // to that order must change them and Stride as well.
            var view = root.UseBufferView(Bytes([.. floats]), Stride, BufferMode.ARRAY_BUFFER);
            (string Name, DimensionType Dimensions, int Offset)[] columns =
                [("POSITION", DimensionType.VEC3, 0), ("NORMAL", DimensionType.VEC3, 12), ("TEXCOORD_0", DimensionType.VEC2, 24), ("COLOR_0", DimensionType.VEC4, 32)];
            foreach (var (name, dimensions, offset) in columns)
            {
                var accessor = root.CreateAccessor();
                accessor.SetVertexData(view, offset, Positions.Length, new AttributeFormat(dimensions));
                primitive.SetVertexAccessor(name, accessor);
            }

            primitive.SetIndexAccessor(Indices(root, IndexEncodingType.UNSIGNED_SHORT));
            // All columns and the indices are set by now; going on would replace them with
            // separate views.
            return;
        }

        primitive.SetVertexAccessor("POSITION", Column(root, Positions, DimensionType.VEC3));
        primitive.SetVertexAccessor("NORMAL", Column(root, Normals, DimensionType.VEC3));
        primitive.SetVertexAccessor("TEXCOORD_0", Column(root, Uvs, DimensionType.VEC2));
        if (layout == Layout.ByteColours)
        {
            var colours = root.CreateAccessor();
            // The cast drops any fraction, which is harmless only because the shares are 0 or 1.
            var bytes = Colours.SelectMany(colour => Floats(colour).Select(share => (byte)(share * byte.MaxValue))).ToArray();
            // The last argument marks the bytes as normalised, so that 255 reads as 1 and not as
            // 255.
            colours.SetVertexData(root.UseBufferView(bytes, target: BufferMode.ARRAY_BUFFER), 0, Positions.Length,
                new AttributeFormat(DimensionType.VEC4, EncodingType.UNSIGNED_BYTE, true));
            primitive.SetVertexAccessor("COLOR_0", colours);
        }
        else
        {
            primitive.SetVertexAccessor("COLOR_0", Column(root, Colours, DimensionType.VEC4));
        }

        primitive.SetIndexAccessor(Indices(root, IndexEncodingType.UNSIGNED_INT));
    }

    private static float[] Floats(Vector3 value) => [value.X, value.Y, value.Z];

    private static float[] Floats(Vector4 value) => [value.X, value.Y, value.Z, value.W];

    private string Write(Layout layout, int primitives)
    {
        var root = ModelRoot.CreateModel();
        var mesh = root.CreateMesh();
        for (var i = 0; i < primitives; i++)
        {
            Fill(root, mesh.CreatePrimitive(), layout);
        }

        return Save(root);
    }

    private string Save(ModelRoot root)
    {
        // Both callers create just one mesh, so the first is the one to place in the scene.
        root.UseScene(0).CreateNode().Mesh = root.LogicalMeshes[0];
        // The number of files already there gives each save in a test a new name: mesh0.glb, then
        // mesh1.glb.
        var path = Path.Combine(_scratch.FullName, $"mesh{_scratch.GetFiles().Length}.glb");
        File.WriteAllBytes(path, [.. root.WriteGLB()]);
        return path;
    }
}
