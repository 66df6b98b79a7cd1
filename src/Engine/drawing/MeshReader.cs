/*
 * Turns a glTF file into one Mesh by trying two routes in turn. Read hands the file's bytes to
 * ReadBaked, which checks the binary container, parses its JSON and copies columns through Packed;
 * when that gives null, ReadWithLibrary opens the path afresh and decodes what cannot be copied.
 * Both routes append one primitive after another, fill absent columns with the same fallbacks and
 * shift indices by the vertices already present. A change to the columns or fallbacks of one route
 * therefore belongs in the other too.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text.Json;
using SharpGLTF.Schema2;
using SharpGLTF.Validation;

namespace Velkaris.Engine;

/// <summary>Reads all the triangles of a glTF file into one mesh, with their coordinates as they stand.</summary>
/// <remarks>
/// A column of plain floats packed one element after another, as the baked meshes store them, is copied as it lies in
/// the file; the library's element-by-element reading costs several times the rest of the load for a large mesh. A
/// binary file laid out wholly so, as every baked mesh is, is read without the library at all: setting the library up
/// on its first use took longer than the rest of a battle's meshes together.
/// </remarks>
internal static class MeshReader
{
    private const uint BinaryMagic = 0x46546C67;
    private const uint JsonChunk = 0x4E4F534A;
    private const uint BinaryChunk = 0x004E4942;
    private const int FloatComponent = 5126;
    private const int UnsignedIntComponent = 5125;
    private const int Triangles = 4;

    public static Mesh Read(string path) => ReadBaked(File.ReadAllBytes(path)) ?? ReadWithLibrary(path);

    /// <summary>The mesh of a binary file whose columns are all packed floats and whose indices are 32-bit, else null.</summary>
    internal static Mesh? ReadBaked(byte[] file)
    {
        var data = file.AsSpan();
        // The first 20 bytes are the file header and the JSON chunk's length and type, so shorter
        // input cannot be read further. Columns are later copied without swapping bytes, which
        // suits only a little-endian machine.
        if (data.Length < 20 || BinaryPrimitives.ReadUInt32LittleEndian(data) != BinaryMagic || !BitConverter.IsLittleEndian)
        {
            return null;
        }

        // A length of 2^31 or more turns negative in the cast to int.
        var jsonLength = (int)BinaryPrimitives.ReadUInt32LittleEndian(data[12..]);
        // The JSON starts at byte 20, and the next chunk has 8 bytes of length and type before its
        // data. With 1000 bytes of JSON, binaryAt is 1020 and the columns start at 1028.
        var binaryAt = 20 + jsonLength;
        if (BinaryPrimitives.ReadUInt32LittleEndian(data[16..]) != JsonChunk || jsonLength < 0 || binaryAt + 8 > data.Length
            || BinaryPrimitives.ReadUInt32LittleEndian(data[(binaryAt + 4)..]) != BinaryChunk)
        {
            return null;
        }

        var binaryLength = (int)BinaryPrimitives.ReadUInt32LittleEndian(data[binaryAt..]);
        if (binaryLength < 0 || binaryAt + 8 + binaryLength > data.Length)
        {
            return null;
        }

        try
        {
            // The elements passed on are valid only until the document is disposed; the mesh is
            // built before that and holds copies.
            using var json = JsonDocument.Parse(file.AsMemory(20, jsonLength));
            return ReadBaked(json.RootElement, file.AsMemory(binaryAt + 8, binaryLength));
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or KeyNotFoundException
                                              or IndexOutOfRangeException or FormatException or OverflowException)
        {
            // Anything unexpected is left to the library, which says what is wrong.
            return null;
        }
    }

    /// <summary>
    /// Returning null abandons the primitives already appended, since the mesh is local and the
    /// library route starts a new one.
    /// </summary>
    private static Mesh? ReadBaked(JsonElement root, ReadOnlyMemory<byte> binary)
    {
        // A required extension may change how the data is to be read, and a uri would put the
        // buffer's data outside the binary chunk.
        if (root.TryGetProperty("extensionsRequired", out _) || root.GetProperty("buffers").GetArrayLength() != 1
            || root.GetProperty("buffers")[0].TryGetProperty("uri", out _))
        {
            return null;
        }

        var (accessors, views) = (root.GetProperty("accessors"), root.GetProperty("bufferViews"));
        var mesh = new Mesh();
        foreach (var primitive in root.GetProperty("meshes").EnumerateArray().SelectMany(source => source.GetProperty("primitives").EnumerateArray()))
        {
            var attributes = primitive.GetProperty("attributes");
            if (Number(primitive, "mode", Triangles) != Triangles || !primitive.TryGetProperty("indices", out var indices)
                || !attributes.TryGetProperty("POSITION", out var positions))
            {
                return null;
            }

            // Each primitive numbers its vertices from zero. If 100 are already in the mesh, its
            // index 3 becomes 103.
            var first = mesh.Positions.Count;
            var count = accessors[positions.GetInt32()].GetProperty("count").GetInt32();
            if (!AppendPacked(mesh.Positions, "POSITION", "VEC3", Vector3.Zero)
                || !AppendPacked(mesh.Normals, "NORMAL", "VEC3", Vector3.UnitY)
                || !AppendPacked(mesh.UVs, "TEXCOORD_0", "VEC2", Vector2.Zero)
                || !AppendPacked(mesh.Colours, "COLOR_0", "VEC4", Colour.White)
                || Packed(accessors[indices.GetInt32()], UnsignedIntComponent, "SCALAR", sizeof(uint), views, binary) is not { } packed)
            {
                return null;
            }

            foreach (var value in MemoryMarshal.Cast<byte, uint>(packed.Span))
            {
                mesh.Indices.Add(first + (int)value);
            }

            bool AppendPacked<T>(List<T> list, string name, string type, T fallback)
                where T : struct
            {
                // An absent column is filled to the position count, so that the list still has an
                // entry for each of the primitive's vertices.
                if (!attributes.TryGetProperty(name, out var column))
                {
                    list.AddRange(Enumerable.Repeat(fallback, count));
                    return true;
                }

                var bytes = Packed(accessors[column.GetInt32()], FloatComponent, type, Marshal.SizeOf<T>(), views, binary);
                // A null gives an empty span here, so nothing is added before false is returned.
                // The cast reinterprets bytes, so the fields of T must lie just as the column's
                // floats do.
                list.AddRange(MemoryMarshal.Cast<byte, T>(bytes.GetValueOrDefault().Span));
                return bytes is not null;
            }
        }

        return mesh;
    }

    /// <summary>The bytes of an accessor that holds plain values of the given kind, each right after the last, else null.</summary>
    private static ReadOnlyMemory<byte>? Packed(JsonElement accessor, int component, string type, int elementBytes, JsonElement views, ReadOnlyMemory<byte> binary)
    {
        // A sparse accessor replaces some elements with values stored elsewhere, so its view alone
        // would not give the column.
        if (Number(accessor, "componentType", 0) != component || accessor.GetProperty("type").GetString() != type
            || accessor.TryGetProperty("sparse", out _) || (accessor.TryGetProperty("normalized", out var normalized) && normalized.GetBoolean()))
        {
            return null;
        }

        // An accessor without a bufferView throws here, and the catch in ReadBaked turns that into
        // null.
        var view = views[accessor.GetProperty("bufferView").GetInt32()];
        // Zero stands for an absent stride, which in glTF means tightly packed. Positions
        // interleaved with normals would have 24 rather than 12.
        var stride = Number(view, "byteStride", 0);
        var (viewStart, viewLength) = (Number(view, "byteOffset", 0), Number(view, "byteLength", 0));
        // A count too large for the multiplication throws instead of wrapping. 100 VEC3 elements
        // of 12 bytes give 1200.
        var (start, length) = (Number(accessor, "byteOffset", 0), checked(accessor.GetProperty("count").GetInt32() * elementBytes));
        // The accessor's offset counts from its view and the view's from the binary chunk: 240 in
        // a view at 4096 is byte 4336.
        var isPacked = Number(view, "buffer", 0) == 0 && (stride == 0 || stride == elementBytes) && start >= 0 && length >= 0
            && checked(start + length) <= viewLength && viewStart >= 0 && checked(viewStart + viewLength) <= binary.Length;
        return isPacked ? binary.Slice(viewStart + start, length) : null;
    }

    /// <summary>
    /// glTF may leave out a property that has its default value, so absence is normal; a value that
    /// is no 32-bit integer throws.
    /// </summary>
    private static int Number(JsonElement owner, string name, int fallback) =>
        owner.TryGetProperty(name, out var value) ? value.GetInt32() : fallback;

    private static Mesh ReadWithLibrary(string path)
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

    /// <summary>
    /// Decoding runs only for a column that is present but not packed floats; being a function, it
    /// costs nothing in the other two cases.
    /// </summary>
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

        // Covers the rest, such as 16-bit indices, strips, fans and primitives without indices,
        // which the library resolves into triangles.
        foreach (var (a, b, c) in primitive.GetTriangleIndices())
        {
            indices.AddRange([first + a, first + b, first + c]);
        }
    }

    /// <summary>Whether the accessor holds plain floats of the given shape, each element right after the last.</summary>
    private static bool IsPackedFloats(Accessor accessor, DimensionType dimensions, int elementBytes, out ReadOnlySpan<byte> bytes)
    {
        // Set first because the chain below may stop before IsPacked assigns it.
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
