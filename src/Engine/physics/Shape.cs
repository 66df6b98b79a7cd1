/*
 * Holds a volume's world-space geometry as a centre, half sizes and three axes, and answers the
 * closest-point, overlap and ray questions that queries and triggers ask. A sphere is stored like
 * a box with equal halves, so bounds and inner radius need no special case, while the other
 * methods branch on the flag. Box work turns offsets into the box's own axes, where each axis can
 * be treated alone. Nothing changes after construction, so a moved volume needs a new shape.
 */
namespace Velkaris.Engine;

/// <summary>A sphere or a rotated box in world space, and the geometry between two of them.</summary>
internal readonly struct Shape
{
    public readonly Vector3 Centre;

    /// <summary>Half the size along each of its own axes.</summary>
    public readonly Vector3 Half;

    public readonly Bounds Bounds;

    private readonly Vector3 _x;
    private readonly Vector3 _y;
    private readonly Vector3 _z;
    private readonly bool _isSphere;

    private Shape(Vector3 centre, Vector3 half, Vector3 x, Vector3 y, Vector3 z, bool isSphere)
    {
        (Centre, Half, _x, _y, _z, _isSphere) = (centre, half, x, y, z, isSphere);
        // Absolute axes add up each half's reach along the world axes: halves (1, 1, 1) turned 45°
        // about Z reach about 1.41 in X and Y.
        Bounds = Bounds.Around(centre, Vector3.Abs(x) * half.X + Vector3.Abs(y) * half.Y + Vector3.Abs(z) * half.Z);
    }

    public float InnerRadius => MathF.Min(Half.X, MathF.Min(Half.Y, Half.Z));

    public static Shape Sphere(Vector3 centre, float radius) =>
        new(centre, new Vector3(radius), Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, isSphere: true);

    public static Shape Box(Vector3 centre, Vector3 half, Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        // The matrix rows are the rotated unit axes, because vectors multiply it from the left.
        return new(centre, half, new(m.M11, m.M12, m.M13), new(m.M21, m.M22, m.M23), new(m.M31, m.M32, m.M33), isSphere: false);
    }

    public Vector3 ClosestPoint(Vector3 point) => _isSphere
        ? Centre + Maths.ClampLength(point - Centre, Half.X)
        : Centre + ToWorld(Vector3.Clamp(ToLocal(point - Centre), -Half, Half));

    public Vector3 NormalAt(Vector3 point)
    {
        if (_isSphere)
        {
            return (point - Centre).Normalized;
        }

        var local = ToLocal(point - Centre);
        // The smallest depth marks the nearest face: halves of 1 and local (1, 0.2, 0) give depths
        // (0, 0.8, 1), so X wins. Ties go to X, then Y.
        var depth = Half - Vector3.Abs(local);
        return depth.X <= depth.Y && depth.X <= depth.Z ? _x * Maths.Sign(local.X)
            : depth.Y <= depth.Z ? _y * Maths.Sign(local.Y)
            : _z * Maths.Sign(local.Z);
    }

    public bool Overlaps(in Shape other) =>
        other._isSphere ? Vector3.DistanceSquared(ClosestPoint(other.Centre), other.Centre) <= other.Half.X * other.Half.X
        : _isSphere ? other.Overlaps(this)
        : !IsSeparatedFromBox(other);

    /// <summary>Where a ray enters the shape grown by a margin; negative when it starts inside.</summary>
    public bool Cast(Ray ray, float margin, out float distance)
    {
        var offset = ray.Origin - Centre;
        if (_isSphere)
        {
            // This is the distance to the point of closest approach, which holds only for a
            // direction of unit length.
            var along = -Vector3.Dot(offset, ray.Direction);
            var radius = Half.X + margin;
            var halfChordSquared = radius * radius - (offset + ray.Direction * along).LengthSquared();
            var halfChord = MathF.Sqrt(MathF.Max(halfChordSquared, 0));
            distance = along - halfChord;
            return halfChordSquared >= 0 && along + halfChord >= 0;
        }

        var (origin, direction) = (ToLocal(offset), ToLocal(ray.Direction));
        // The ray is inside the box between its latest entry and earliest exit over the three
        // axes. From -5 towards +1 with half 1, one axis gives 4 and 6.
        distance = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var half = Half[axis] + margin;
            if (MathF.Abs(direction[axis]) > 1e-9f)
            {
                var (near, far) = ((-half - origin[axis]) / direction[axis], (half - origin[axis]) / direction[axis]);
                distance = MathF.Max(distance, MathF.Min(near, far));
                exit = MathF.Min(exit, MathF.Max(near, far));
            }
            else if (MathF.Abs(origin[axis]) > half)
            {
                return false;
            }
        }

        return distance <= exit && exit >= 0;
    }

    /// <summary>
    /// Dot products undo the rotation only because the axes are perpendicular and of unit length.
    /// </summary>
    private Vector3 ToLocal(Vector3 vector) => new(Vector3.Dot(vector, _x), Vector3.Dot(vector, _y), Vector3.Dot(vector, _z));

    private Vector3 ToWorld(Vector3 vector) => _x * vector.X + _y * vector.Y + _z * vector.Z;

    /// <summary>Two boxes are apart exactly when a face normal, or the cross of two edges, separates them.</summary>
    private bool IsSeparatedFromBox(in Shape other)
    {
        ReadOnlySpan<Vector3> ours = [_x, _y, _z];
        ReadOnlySpan<Vector3> theirs = [other._x, other._y, other._z];
        for (var i = 0; i < 3; i++)
        {
            if (IsSeparatedAlong(ours[i], other) || IsSeparatedAlong(theirs[i], other))
            {
                return true;
            }
        }

        foreach (var our in ours)
        {
            foreach (var their in theirs)
            {
                // Parallel edges give a cross product near zero, on which rounding could decide;
                // the face normals already cover that case.
                if (Vector3.Cross(our, their) is var axis && axis.LengthSquared() > Maths.Tiny && IsSeparatedAlong(axis, other))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// The axis needn't be normalised, as its length scales both sides alike.
    /// </summary>
    private bool IsSeparatedAlong(Vector3 axis, in Shape other) =>
        MathF.Abs(Vector3.Dot(other.Centre - Centre, axis)) >
        Vector3.Dot(Vector3.Abs(ToLocal(axis)), Half) + Vector3.Dot(Vector3.Abs(other.ToLocal(axis)), other.Half);
}
