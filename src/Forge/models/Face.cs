namespace Velkaris.Forge;

/// <summary>A convex, nearly flat polygon of a sculpted shape.</summary>
internal sealed class Face
{
    public Face(Vector3[] corners, string finish, Vector3[]? normals = null)
    {
        var span = Vector3.Zero;
        for (var corner = 2; corner < corners.Length; corner++)
        {
            span += Vector3.Cross(corners[corner - 1] - corners[0], corners[corner] - corners[0]);
        }

        Corners = corners;
        Finish = finish;
        Area = span.Length() / 2;
        Normal = Unit(span);
        Centre = corners.Aggregate(Vector3.Add) / corners.Length;
        Normals = normals;
    }

    public Vector3[] Corners { get; }

    /// <summary>One for each corner of a face that belongs to a curved surface; none for a flat one.</summary>
    public Vector3[]? Normals { get; }

    /// <summary>What the face is made of; see <see cref="Livery"/>.</summary>
    public string Finish { get; }

    public Vector3 Normal { get; }

    public Vector3 Centre { get; }

    public float Area { get; }

    public Face Moved(Matrix4x4 pose)
    {
        Matrix4x4.Invert(pose, out var inverse);
        var corners = Array.ConvertAll(Corners, corner => Vector3.Transform(corner, pose));
        var normals = Normals?.Select(normal => Unit(Vector3.TransformNormal(normal, Matrix4x4.Transpose(inverse)))).ToArray();
        if (pose.GetDeterminant() < 0)
        {
            corners.AsSpan().Reverse();
            normals.AsSpan().Reverse();
        }

        return new Face(corners, Finish, normals);
    }

    public Vertex[] ToVertices(Func<Vector3, Vector2> uvAt) =>
        [.. Corners.Select((corner, index) => new Vertex(corner, Normals?[index] ?? Normal, uvAt(corner), Vector4.One))];
}
