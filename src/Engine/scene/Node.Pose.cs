using System.Runtime.InteropServices;

namespace Velkaris.Engine;

public sealed partial class Node
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // While a node is stale, so is everything below it.
    private bool _isPoseStale = true;
    private Matrix4x4 _world;
    private Quaternion _worldRotation;
    private int _poseVersion;

    // A volume took this root's pose while it was stale, so the next change must reach the volumes although the node
    // already reads as stale.
    private bool _isPoseTakenWhileStale;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition != value)
            {
                _localPosition = value;
                InvalidatePose();
            }
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation != value)
            {
                _localRotation = value.LengthSquared() > Maths.Tiny ? Quaternion.Normalize(value) : Quaternion.Identity;
                InvalidatePose();
            }
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale != value)
            {
                _localScale = value;
                InvalidatePose();
            }
        }
    }

    public Vector3 Position
    {
        get => _parent is null ? _localPosition : WorldMatrix.Translation;
        set => LocalPosition = _parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshPose();
            return _worldRotation;
        }
        set => LocalRotation = _parent is null ? value : Quaternion.Conjugate(_parent.Rotation) * value;
    }

    /// <summary>The scale along the object's own axes. Only approximate under a rotated, unevenly scaled parent.</summary>
    public Vector3 WorldScale => _parent is null
        ? _localScale
        : new Vector3(
            Vector3.Dot(TransformVector(Vector3.UnitX), Right),
            Vector3.Dot(TransformVector(Vector3.UnitY), Up),
            Vector3.Dot(TransformVector(Vector3.UnitZ), Forward));

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => _localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.UnitZ;
        set => Rotation = Quaternion.LookRotation(value);
    }

    public Vector3 Right => Rotation * Vector3.UnitX;

    public Vector3 Up => Rotation * Vector3.UnitY;

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            RefreshPose();
            return ref _world;
        }
    }

    /// <summary>Changes whenever the world pose may have, so that work derived from the pose can be cached.</summary>
    public int PoseVersion
    {
        get
        {
            RefreshPose();
            return _poseVersion;
        }
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, WorldMatrix);

    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, WorldMatrix);

    public Vector3 TransformDirection(Vector3 direction) => Rotation * direction;

    public Vector3 InverseTransformPoint(Vector3 point)
    {
        var inParent = _parent?.InverseTransformPoint(point) ?? point;
        return Divide(Quaternion.Conjugate(_localRotation) * (inParent - _localPosition), _localScale);
    }

    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Conjugate(Rotation) * direction;

    /// <summary>Turns to face a point. The object's own position is ignored.</summary>
    public void LookAt(Vector3 point, Vector3? up = null)
    {
        if (!point.IsNear(Position))
        {
            Rotation = Quaternion.LookRotation(point - Position, up ?? Vector3.UnitY);
        }
    }

    /// <summary>Moves along the object's own axes.</summary>
    public void Translate(Vector3 offset) => Position += Rotation * offset;

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(Vector3 eulerAngles) => LocalRotation *= Quaternion.Euler(eulerAngles);

    /// <summary>Turns about an axis given in the object's own space.</summary>
    public void Rotate(Vector3 axis, float degrees) => LocalRotation *= Quaternion.AngleAxis(degrees, axis);

    /// <summary>Swings about a world axis through a world point.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, axis);
        Position = point + turn * (Position - point);
        Rotation = turn * Rotation;
    }

    public void ResetLocalPose() => (LocalPosition, LocalRotation, LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    private static Vector3 Divide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);

    /// <summary>
    /// The world pose that a volume follows. A root's is its own pose, so it is read from there and the world matrix is
    /// left stale: refreshing it for a volume alone would bring it into the cache and write it back for nothing.
    /// </summary>
    internal (Vector3 Point, Quaternion Rotation, Vector3 Scale) VolumePose(Vector3 localPoint)
    {
        if (_parent is not null)
        {
            return (TransformPoint(localPoint), Rotation, WorldScale);
        }

        _isPoseTakenWhileStale |= _isPoseStale;
        return (Vector3.Transform(localPoint, LocalMatrix()), _localRotation, _localScale);
    }

    private void InvalidatePose()
    {
        if (_isPoseStale)
        {
            if (_isPoseTakenWhileStale)
            {
                _isPoseTakenWhileStale = false;
                NotifyVolumes(replaced: false);
            }

            return;
        }

        _isPoseStale = true;
        NotifyVolumes(replaced: false);

        // A ship's tree is walked each time that it moves. Asking for all the children at once lets their loads overlap
        // rather than wait one after the other, depth first.
        var children = CollectionsMarshal.AsSpan(_children);
        foreach (var child in children)
        {
            Prefetch.Object(child, lines: 2);
        }

        foreach (var child in children)
        {
            child.InvalidatePose();
        }
    }

    private void RefreshPose()
    {
        if (!_isPoseStale)
        {
            return;
        }

        _world = LocalMatrix();
        _worldRotation = _localRotation;
        if (_parent is not null)
        {
            _world *= _parent.WorldMatrix;
            _worldRotation = _parent._worldRotation * _localRotation;
        }

        (_isPoseStale, _isPoseTakenWhileStale) = (false, false);
        _poseVersion++;
    }

    private Matrix4x4 LocalMatrix()
    {
        var matrix = Matrix4x4.CreateFromQuaternion(_localRotation);
        if (_localScale != Vector3.One)
        {
            matrix = Matrix4x4.CreateScale(_localScale) * matrix;
        }

        matrix.Translation = _localPosition;
        return matrix;
    }
}
