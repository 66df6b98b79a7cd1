namespace Velkaris.Engine;

/// <summary>A ribbon from its object back along the way that it came.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    private const int MaxPoints = 16;

    /// <summary>Seconds until a point has faded.</summary>
    public float Duration = 1;

    public float MinStep = 0.5f;

    // Oldest first.
    private readonly List<(Vector3 Point, float Time)> _points = [];

    private protected override bool IsAnimated => true;

    public void Clear() => _points.Clear();

    protected override void OnEnable() => Clear();

    private protected override void Advance(float seconds)
    {
        if (FrameLoop.Painter is null)
        {
            return;
        }

        // One expired point is kept, so that the tail shrinks smoothly toward the next.
        while (_points.Count > 1 && Time.Now - _points[1].Time > Duration)
        {
            _points.RemoveAt(0);
        }

        if (_points is not [.., var last] ||
            (Time.Now - last.Time >= Duration / MaxPoints && Vector3.Distance(last.Point, Node.Position) >= MinStep))
        {
            _points.Add((Node.Position, Time.Now));
        }
    }

    private protected override void FillSpine(List<(Vector3 Point, float Along)> spine)
    {
        spine.Add((Node.Position, 0));
        for (var i = _points.Count - 1; i >= 0 && spine[^1].Along < 1; i--)
        {
            var (previous, previousAge) = spine[^1];
            var age = (Time.Now - _points[i].Time) / Duration;
            if (!previous.IsNear(_points[i].Point))
            {
                spine.Add((Maths.Lerp(previous, _points[i].Point, age > 1 ? (1 - previousAge) / (age - previousAge) : 1), MathF.Min(age, 1)));
            }
        }
    }
}
