/*
 * Tests boxes against the six planes of a camera's view as it was at construction.
 */
namespace Velkaris.Engine;

/// <summary>The space that a camera sees.</summary>
internal readonly struct Frustum(Camera camera)
{
    private readonly Matrix4x4 _rows = Matrix4x4.Transpose(camera.View * camera.Projection);

    public bool MaySee(in Bounds bounds)
    {
        var (centre, extents) = (new Vector4(bounds.Centre, 1), new Vector4(bounds.Extents, 0));
        return IsInside(_rows.W + _rows.X) && IsInside(_rows.W - _rows.X) && IsInside(_rows.W + _rows.Y) &&
            IsInside(_rows.W - _rows.Y) && IsInside(_rows.W + _rows.Z) && IsInside(_rows.W - _rows.Z);

        // The corner farthest inside decides: -2 at the centre plus a reach of 3 gives 1, so the
        // box passes.
        bool IsInside(Vector4 plane) => Vector4.Dot(plane, centre) + Vector4.Dot(Vector4.Abs(plane), extents) >= 0;
    }
}
