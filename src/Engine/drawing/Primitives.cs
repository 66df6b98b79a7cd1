/*
 * Builds four shared meshes when the class is first used, from flat faces or from a grid bent into
 * a sphere. Each caller gets the same Mesh instance, so editing one changes it for all its users.
 */
namespace Velkaris.Engine;

/// <summary>The built-in meshes, each one unit across. Templates name them "quad", "plane", "cube" and "sphere".</summary>
public static class Primitives
{
    /// <summary>Upright, facing a camera that looks along +z.</summary>
    public static Mesh Quad { get; } = Faces(0, (Vector3.UnitX, Vector3.UnitY));

    /// <summary>Flat, facing up, with the texture's top toward +z.</summary>
    public static Mesh Plane { get; } = Faces(0, (Vector3.UnitX, Vector3.UnitZ));

    public static Mesh Cube { get; } = Faces(
        0.5f,
        (Vector3.Right, Vector3.Up),
        (Vector3.Left, Vector3.Up),
        (Vector3.Forward, Vector3.Up),
        (Vector3.Back, Vector3.Up),
        (Vector3.Right, Vector3.Forward),
        (Vector3.Right, Vector3.Back));

    public static Mesh Sphere { get; } = MakeSphere(segments: 24, rings: 12);

    internal static Mesh? Named(string name) => name switch
    {
        "quad" => Quad,
        "plane" => Plane,
        "cube" => Cube,
        "sphere" => Sphere,
        _ => null,
    };

    /// <summary>
    /// Each face gets four vertices of its own, so the cube has 24 and neighbouring faces keep
    /// separate normals along an edge.
    /// </summary>
    private static Mesh Faces(float offset, params (Vector3 Right, Vector3 Up)[] faces)
    {
        var mesh = new Mesh();
        foreach (var (right, up) in faces)
        {
            // This order matches the winding that AddQuad makes from right and up: for Quad, Y
            // cross X gives -Z, toward the camera.
            var normal = Vector3.Cross(up, right);
            mesh.AddQuad(normal * offset, right / 2, up / 2, Rect.Unit, Colour.White);
            mesh.Normals.AddRange([normal, normal, normal, normal]);
        }

        return mesh;
    }

    private static Mesh MakeSphere(int segments, int rings)
    {
        var mesh = new Mesh();
        for (var ring = 0; ring <= rings; ring++)
        {
            // The last column repeats the first one's positions with U at 1 instead of 0, so the
            // texture closes at the seam.
            for (var segment = 0; segment <= segments; segment++)
            {
                var uv = new Vector2(segment / (float)segments, ring / (float)rings);
                var normal = Quaternion.Euler(uv.Y * 180 - 90, -uv.X * 360, 0) * Vector3.Forward;
                mesh.AddVertex(normal / 2, uv, Colour.White);
                mesh.Normals.Add(normal);
                if (ring > 0 && segment > 0)
                {
                    // A row holds segments + 1 vertices. With 24 segments and last at 30, the
                    // corners are 29, 4, 5 and 30.
                    var last = mesh.Positions.Count - 1;
                    mesh.AddQuad(last - 1, last - segments - 2, last - segments - 1, last);
                }
            }
        }

        return mesh;
    }
}
