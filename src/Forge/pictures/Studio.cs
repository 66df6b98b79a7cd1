/*
 * Renders textured triangles in software, in two steps. Place projects a hull's corners, enters
 * its triangles in the raster and keeps their data in a list; Develop then shades the triangle
 * that owns each sample. The raster stores indices into that list, so the two must grow together.
 * Place the hulls first, as Develop shows only what has been placed by then.
 */
namespace Velkaris.Forge;

/// <summary>Photographs hulls, lit as the game lights them, with a camera at the origin that looks along z.</summary>
internal sealed class Studio(int width, int height, float fieldOfView)
{
    private const int Oversampling = 2;
    private const float NearPlane = 1;

    private static readonly Vector3 KeyColour = new(1, 0.94f, 0.85f);
    private static readonly Vector3 FillColour = new(0.2f, 0.28f, 0.42f);
    private static readonly Vector3 Ambient = new(0.26f, 0.29f, 0.36f);

    private readonly Raster _raster = new(width * Oversampling, height * Oversampling);
    private readonly List<(Corner A, Corner B, Corner C, Picture Texture)> _triangles = [];
    /// <summary>
    /// Pixels to the unit at distance 1: a height of 720 and a field of 38 degrees give about 1046.
    /// </summary>
    private readonly float _focus = height / 2f / Tan(fieldOfView * Degree / 2);

    /// <summary>The direction toward the sun.</summary>
    public Vector3 Key { get; init; } = Unit(new Vector3(-0.45f, 0.72f, -0.52f));

    public Vector3 RimColour { get; init; } = new(0.3f, 0.5f, 0.75f);

    /// <summary>A point's place in the finished picture, and its pixels to the unit.</summary>
    public Vector3 Project(Vector3 point) =>
        new(width / 2f + point.X * _focus / point.Z, height / 2f - point.Y * _focus / point.Z, _focus / point.Z);

    public void Place(Hull hull, Matrix4x4 pose)
    {
        var corners = hull.Model.Vertices.ConvertAll(vertex =>
        {
            var position = Vector3.Transform(vertex.Position, pose);
            // The third part, pixels to the unit, is negated, so a nearer point has the smaller
            // value.
            var screen = Project(position) * new Vector3(Oversampling, Oversampling, -1);
            return new Corner(screen, position, Unit(Vector3.TransformNormal(vertex.Normal, pose)), vertex.Uv);
        });

        foreach (var indices in hull.Model.Indices.Chunk(3))
        {
            var (a, b, c) = (corners[indices[0]], corners[indices[1]], corners[indices[2]]);
            // A triangle with a corner at or before the near plane is dropped whole, not clipped,
            // which also keeps the division by depth away from zero.
            if (Min(a.Position.Z, Min(b.Position.Z, c.Position.Z)) > NearPlane)
            {
                // The count is the index the triangle is about to get, so Fill has to come before
                // Add.
                _raster.Fill(a.Screen, b.Screen, c.Screen, _triangles.Count);
                _triangles.Add((a, b, c, hull.Texture));
            }
        }
    }

    public Picture Develop() => Picture.Paint(width, height, pixel =>
    {
        var sum = Vector4.Zero;
        for (var sample = 0; sample < Oversampling * Oversampling; sample++)
        {
            sum += Shade((int)pixel.X * Oversampling + sample % Oversampling, (int)pixel.Y * Oversampling + sample / Oversampling);
        }

        // Samples that hit nothing add zero, so dividing by W averages the hits alone. Alpha is
        // their share: three hits of four give 0.75.
        return sum.W > 0 ? (sum / sum.W) with { W = sum.W / (Oversampling * Oversampling) } : new Vector4(Ambient, 0);
    });

    private Vector4 Shade(int x, int y)
    {
        var owner = _raster.Owners[y * _raster.Width + x];
        if (owner == Raster.Nothing)
        {
            return Vector4.Zero;
        }

        var (a, b, c, texture) = _triangles[owner];
        // Screen weights are multiplied by inverse depth to undo perspective: halfway between
        // corners at depths 2 and 4 they become 2/3 and 1/3. The negative signs cancel in the
        // division below.
        var weights = Raster.Weights(a.Screen, b.Screen, c.Screen, x + 0.5f, y + 0.5f) * new Vector3(a.Screen.Z, b.Screen.Z, c.Screen.Z);
        weights /= weights.X + weights.Y + weights.Z;
        var normal = Unit(a.Normal * weights.X + b.Normal * weights.Y + c.Normal * weights.Z);
        var toEye = -Unit(a.Position * weights.X + b.Position * weights.Y + c.Position * weights.Z);
        var surface = texture.Sample((a.Uv * weights.X + b.Uv * weights.Y + c.Uv * weights.Z) * texture.Width);

        var albedo = surface.AsVector3();
        var facing = Vector3.Dot(normal, Key);
        var light = Ambient + KeyColour * Max(0, facing) + FillColour * (0.5f - 0.5f * facing);
        var gleam = Pow(Max(0, Vector3.Dot(normal, Unit(Key + toEye))), 24) * 0.22f;
        var rim = Pow(1 - Saturate(Vector3.Dot(normal, toEye)), 3);
        var lit = albedo * light + (KeyColour * gleam + RimColour * rim) * (0.2f + albedo.Y);
        // The texture's alpha is not transparency here: at 1 the surface is fully lit, at 0 it
        // shows its own colour, slightly brightened, whatever the light. The alpha of 1 returned
        // is what Develop counts as a hit.
        return new Vector4(Vector3.Min(Vector3.One, Vector3.Lerp(albedo * 1.15f, lit, surface.W)), 1);
    }

    private readonly record struct Corner(Vector3 Screen, Vector3 Position, Vector3 Normal, Vector2 Uv);
}
