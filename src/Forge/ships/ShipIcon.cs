/*
 * Finds by repeated projection where a hull, turned to a fixed angle, must stand to fill the
 * picture, then renders it there once.
 */
namespace Velkaris.Forge;

/// <summary>A three-quarter portrait of a hull that fills its square.</summary>
internal static class ShipIcon
{
    private const float FieldOfView = 20;
    private const float Fill = 0.94f;
    private const int FramingPasses = 3;

    private static readonly Matrix4x4 Angle = Matrix4x4.CreateRotationY(138 * Degree) * Matrix4x4.CreateRotationX(-36 * Degree);

    public static Picture Render(Hull hull, int size)
    {
        var studio = new Studio(size, size, FieldOfView);
        var place = new Vector3(0, 0, hull.Model.Bounds.Size.Length() * 3);
        for (var pass = 0; pass < FramingPasses; pass++)
        {
            var seen = Box.Around(hull.Model.Vertices.Select(vertex => studio.Project(Vector3.Transform(vertex.Position, Angle) + place)));
            place += new Vector3(size / 2f - seen.Centre.X, seen.Centre.Y - size / 2f, 0) / seen.Centre.Z;
            // Size falls roughly with distance: a hull spanning 120 pixels where 240.64 are wanted
            // moves to half its distance. Perspective makes this inexact, hence the passes.
            place.Z *= Max(seen.Size.X, seen.Size.Y) / (size * Fill);
        }

        studio.Place(hull, Angle * Matrix4x4.CreateTranslation(place));
        return studio.Develop();
    }
}
