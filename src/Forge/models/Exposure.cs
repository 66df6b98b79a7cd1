/*
 * Draws the sculpture into depth buffers from directions spread over the sphere, all in the
 * constructor. The owner of each pixel feeds Prominence, and the depths are kept so that Openness
 * can later test points against them. Both use one matrix per view, which scales x and y to pixels
 * but leaves z in the sculpture's own units.
 */
namespace Velkaris.Forge;

/// <summary>Views a sculpture from all round, to learn which faces can be seen at all and how much sky each point has.</summary>
internal sealed class Exposure
{
    private const int ViewCount = 40;
    private const int ViewSize = 320;
    private const float GoldenAngle = 2.3999632f;

    private readonly (Vector3 Toward, Matrix4x4 ToPixels, float[] Depths)[] _views = new (Vector3, Matrix4x4, float[])[ViewCount];
    private readonly float _pixel;

    public Exposure(Sculpture sculpture)
    {
        var centre = sculpture.Bounds.Centre;
        // The view is 2.05 times the farthest corner's distance: at distance 100 a pixel is about
        // 0.64, and that corner lands 156 pixels from the middle, inside the 160 available.
        _pixel = 2.05f * sculpture.Faces.SelectMany(face => face.Corners).Max(corner => Vector3.Distance(corner, centre)) / ViewSize;
        for (var view = 0; view < ViewCount; view++)
        {
            // Heights run from 0.975 to -0.975 in equal steps, which gives equal areas of sphere.
            // No view is exactly vertical, so UnitY always works as the up vector.
            var toward = Noise.OnSphere(1 - (2 * view + 1f) / ViewCount, view * GoldenAngle);
            var toPixels = Matrix4x4.CreateLookToLeftHanded(centre, -toward, Vector3.UnitY)
                * Matrix4x4.CreateScale(1 / _pixel, -1 / _pixel, 1) * Matrix4x4.CreateTranslation(ViewSize / 2f, ViewSize / 2f, 0);
            var raster = Draw(sculpture.Faces, toPixels);
            _views[view] = (toward, toPixels, raster.Depths);
            foreach (var (owner, pixels) in raster.Owners.Where(owner => owner != Raster.Nothing).CountBy(owner => owner))
            {
                var face = sculpture.Faces[owner];
                // Views from below add 0 but still enter the face, so a key means "seen" even when
                // its value is 0.
                Prominence[face] = Prominence.GetValueOrDefault(face) + pixels * Max(0, toward.Y);
            }
        }
    }

    /// <summary>Every face that can be seen, with how much of the views from above it fills.</summary>
    public Dictionary<Face, float> Prominence { get; } = [];

    /// <summary>The share of the sky above a surface point that nothing hides.</summary>
    public float Openness(Vector3 point, Vector3 normal)
    {
        var (open, total) = (0f, 0f);
        point += normal * _pixel;
        foreach (var (toward, toPixels, depths) in _views)
        {
            if (Vector3.Dot(toward, normal) is > 0 and var weight)
            {
                var at = Vector3.Transform(point, toPixels);
                var nearest = depths[Math.Clamp((int)at.Y, 0, ViewSize - 1) * ViewSize + Math.Clamp((int)at.X, 0, ViewSize - 1)];
                // The lift along the normal and this tolerance, a pixel each, keep a surface from
                // hiding itself in the coarse buffer.
                open += at.Z < nearest + _pixel ? weight : 0;
                total += weight;
            }
        }

        return open / total;
    }

    private static Raster Draw(List<Face> faces, Matrix4x4 toPixels)
    {
        var raster = new Raster(ViewSize, ViewSize);
        for (var index = 0; index < faces.Count; index++)
        {
            var corners = Array.ConvertAll(faces[index].Corners, corner => Vector3.Transform(corner, toPixels));
            for (var corner = 2; corner < corners.Length; corner++)
            {
                raster.Fill(corners[0], corners[corner - 1], corners[corner], index);
            }
        }

        return raster;
    }
}
