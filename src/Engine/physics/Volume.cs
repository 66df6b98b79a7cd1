namespace Velkaris.Engine;

/// <summary>A shape that queries find and that raises triggers. Nothing is ever pushed.</summary>
public abstract class Volume : Component
{
    private static int _lastId;

    private bool _isQueued;
    private bool _isQueuedAsReplaced;
    private bool _isReplaced;

    /// <summary>At least one side of a contact must be a trigger. Queries find both kinds.</summary>
    public bool IsTrigger { get; set; } = true;

    public Vector3 Centre
    {
        get;
        set
        {
            field = value;
            Invalidate(replaced: false);
        }
    }

    public Bounds Bounds => MakeShape().Bounds;

    /// <summary>New with each activation, and rising: it orders ties and tells a pooled volume from its former self.</summary>
    internal int Id { get; private set; }

    /// <summary>Its place in the list of its layer.</summary>
    internal int LayerSeat;

    /// <summary>Its place in the list of those that raise triggers.</summary>
    internal int TriggerSeat;

    internal int ListedLayer { get; set; }

    internal Body? Body { get; private set; }

    /// <summary>The centre and size at the last fixed step; a negative size when it has not seen one where it is now.</summary>
    internal (Vector3 Centre, Vector3 Half) LastStep;

    /// <summary>As of the last <see cref="Physics.Refresh"/>.</summary>
    internal Shape Shape;

    /// <summary>The point itself when it lies inside.</summary>
    public Vector3 ClosestPoint(Vector3 point) => MakeShape().ClosestPoint(point);

    public Vector3 ClosestPointOnBounds(Vector3 point) => Bounds.ClosestPoint(point);

    /// <summary>Casts against this volume alone. A ray that starts inside doesn't hit.</summary>
    public bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        return IsLive && Raycast(MakeShape(), ray, maxDistance, out hit);
    }

    internal bool Raycast(in Shape shape, Ray ray, float maxDistance, out RayHit hit)
    {
        var isHit = shape.Cast(ray, 0, out var distance) && distance >= 0 && distance <= maxDistance;
        hit = isHit ? new RayHit(this, ray.PointAt(distance), shape.NormalAt(ray.PointAt(distance)), distance) : default;
        return isHit;
    }

    /// <param name="replaced">Its layer, body or parent changed, not only its pose.</param>
    internal void Invalidate(bool replaced)
    {
        _isReplaced |= replaced;
        if (!IsLive || (_isQueued && (_isQueuedAsReplaced || !_isReplaced)))
        {
            return;
        }

        // One queued for its pose alone is queued again among the replaced, which are refreshed before anything else.
        Physics.QueueRefresh(this, isFirst: !_isQueued, _isReplaced);
        (_isQueued, _isQueuedAsReplaced) = (true, _isReplaced);
    }

    internal void RefreshIfQueued()
    {
        if (!_isQueued)
        {
            return;
        }

        (_isQueued, _isQueuedAsReplaced) = (false, false);
        Physics.NoteRefreshed();
        if (!IsLive)
        {
            return;
        }

        Shape = MakeShape();
        if (_isReplaced)
        {
            _isReplaced = false;
            LastStep = (default, -Vector3.One);
            Body = FindBody(Node);
            Physics.Unlist(this);
            Physics.List(this);
        }
    }

    internal override void Enlist(bool live)
    {
        Id = ++_lastId;
        if (live)
        {
            Invalidate(replaced: true);
        }
        else
        {
            Physics.Unlist(this);
        }
    }

    private protected abstract Shape MakeShape();

    private static Body? FindBody(Node? node) => node is null ? null : node.Get<Body>() is { IsLive: true } body ? body : FindBody(node.Parent);
}
