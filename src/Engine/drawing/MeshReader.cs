using System.Runtime.InteropServices;
using SharpGLTF.Schema2;
using SharpGLTF.Validation;

namespace Velkaris.Engine;

/// <summary>Reads all the triangles of a glTF file into one mesh, with their coordinates as they stand.</summary>
/// <remarks>
/// A column of plain floats packed one element after another, as the baked meshes store them, is copied as it lies in
/// the file; the library's element-by-element reading costs several times the rest of the load for a large mesh.
/// </remarks>
internal static class MeshReader
{
    public static Mesh Read(string path)
    {
        var mesh = new Mesh();
        var model = ModelRoot.Load(path, new ReadSettings { Validation = ValidationMode.Skip });
        foreach (var primitive in model.LogicalMeshes.SelectMany(source => source.Primitives))
        {
            var first = mesh.Positions.Count;
            var positions = primitive.GetVertexAccessor("POSITION");
            var count = positions.Count;
            Append(mesh.Positions, positions, DimensionType.VEC3, accessor => accessor.AsVector3Array(), Vector3.Zero, count);
            Append(mesh.Normals, primitive.GetVertexAccessor("NORMAL"), DimensionType.VEC3, accessor => accessor.AsVector3Array(), Vector3.UnitY, count);
            Append(mesh.UVs, primitive.GetVertexAccessor("TEXCOORD_0"), DimensionType.VEC2, accessor => accessor.AsVector2Array(), Vector2.Zero, count);
            Append(mesh.Colours, primitive.GetVertexAccessor("COLOR_0"), DimensionType.VEC4,
                accessor => accessor.AsColorArray().Select(Colour.FromVector), Colour.White, count);
            AppendTriangles(mesh.Indices, primitive, first);
        }

        return mesh;
    }

    private static void Append<T>(List<T> list, Accessor? accessor, DimensionType dimensions, Func<Accessor, IEnumerable<T>> decode, T fallback, int count)
        where T : struct
    {
        if (accessor is null)
        {
            list.AddRange(Enumerable.Repeat(fallback, count));
        }
        else if (IsPackedFloats(accessor, dimensions, Marshal.SizeOf<T>(), out var bytes))
        {
            list.AddRange(MemoryMarshal.Cast<byte, T>(bytes));
        }
        else
        {
            list.AddRange(decode(accessor));
        }
    }

    private static void AppendTriangles(List<int> indices, MeshPrimitive primitive, int first)
    {
        if (primitive is { DrawPrimitiveType: PrimitiveType.TRIANGLES, IndexAccessor: { Encoding: EncodingType.UNSIGNED_INT, IsSparse: false } index }
            && IsPacked(index, sizeof(uint), out var bytes))
        {
            foreach (var value in MemoryMarshal.Cast<byte, uint>(bytes))
            {
                indices.Add(first + (int)value);
            }

            return;
        }

        foreach (var (a, b, c) in primitive.GetTriangleIndices())
        {
            indices.AddRange([first + a, first + b, first + c]);
        }
    }

    /// <summary>Whether the accessor holds plain floats of the given shape, each element right after the last.</summary>
    private static bool IsPackedFloats(Accessor accessor, DimensionType dimensions, int elementBytes, out ReadOnlySpan<byte> bytes)
    {
        bytes = default;
        return accessor is { Encoding: EncodingType.FLOAT, Normalized: false, IsSparse: false }
            && accessor.Dimensions == dimensions
            && IsPacked(accessor, elementBytes, out bytes);
    }

    private static bool IsPacked(Accessor accessor, int elementBytes, out ReadOnlySpan<byte> bytes)
    {
        var view = accessor.SourceBufferView;
        var length = accessor.Count * elementBytes;
        var isPacked = BitConverter.IsLittleEndian
            && (view.ByteStride == 0 || view.ByteStride == elementBytes)
            && accessor.ByteOffset + length <= view.Content.Count;
        bytes = isPacked ? view.Content.AsSpan(accessor.ByteOffset, length) : default;
        return isPacked;
    }
}
