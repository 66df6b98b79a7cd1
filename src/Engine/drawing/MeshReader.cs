using SharpGLTF.Schema2;
using SharpGLTF.Validation;

namespace Velkaris.Engine;

/// <summary>Reads all the triangles of a glTF file into one mesh, with their coordinates as they stand.</summary>
internal static class MeshReader
{
    public static Mesh Read(string path)
    {
        var mesh = new Mesh();
        var model = ModelRoot.Load(path, new ReadSettings { Validation = ValidationMode.Skip });
        foreach (var primitive in model.LogicalMeshes.SelectMany(source => source.Primitives))
        {
            var first = mesh.Positions.Count;
            var positions = primitive.GetVertexAccessor("POSITION").AsVector3Array();
            mesh.Positions.AddRange([.. positions.AsEnumerable()]);
            Append(mesh.Normals, primitive.GetVertexAccessor("NORMAL")?.AsVector3Array(), Vector3.UnitY, positions.Count);
            Append(mesh.UVs, primitive.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array(), Vector2.Zero, positions.Count);
            Append(mesh.Colours, primitive.GetVertexAccessor("COLOR_0")?.AsColorArray().Select(Colour.FromVector), Colour.White, positions.Count);
            foreach (var (a, b, c) in primitive.GetTriangleIndices())
            {
                mesh.Indices.AddRange([first + a, first + b, first + c]);
            }
        }

        return mesh;
    }

    private static void Append<T>(List<T> list, IEnumerable<T>? values, T fallback, int count)
    {
        foreach (var value in values ?? Enumerable.Repeat(fallback, count))
        {
            list.Add(value);
        }
    }
}
