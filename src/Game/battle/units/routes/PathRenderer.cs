namespace Velkaris.Game.Battle;

/// <summary>Draws what is left of a route as a smooth ribbon with an arrow at its far end.</summary>
public sealed class PathRenderer : Behaviour
{
    private const int SmoothPoints = 500;
    private const float SmoothDuration = 20;
    private const float ArrowSize = 10;
    private const float MinLegShare = 0.4f;
    private const float MaxLegShare = 1.5f;

    // Scratch space for one DrawPath call, shared by all ribbons.
    private static readonly List<Vector3> sPathCache = [];
    private static readonly List<Vector3> sSmoothCache = [];
    private static readonly PathSmooth sPathSmooth = new(SmoothPoints, SmoothDuration);
    private static readonly List<float> sHistogram = [];

    public float m_Width = 10;

    /// <summary>The head is the stretch next to the ship, where the ribbon changes width and fades in.</summary>
    public float m_HeadWidth = 30;
    public float m_HeadLength = 100;
    public Colour m_Color = new(1, 1, 1, 1);
    public Curve m_HeadWidthCurve = Curve.Linear;
    public Curve m_HeadAlphaCurve = Curve.Linear;
    public Node? arrow;
    public Renderer? arrowRenderer;

    private readonly Mesh m_Mesh = new();

    /// <summary>The length of the line drawn last.</summary>
    private float m_SumLength;

    public void Init() => Clear();

    public void Clear() => m_Mesh.Clear();

    public void ClearDrawPath() => Clear();

    public float GetArrowSize() => ArrowSize;

    public float GetTargetSize(EnginePath path) => path.Target?.Get<Core>()?.GetMaxRadius() ?? 0;

    public void SetAlpha(float alpha)
    {
        m_Color = m_Color with { A = alpha };
        arrowRenderer?.Material?.Colour = m_Color;
    }

    /// <summary>Draws the route from the ship's location on.</summary>
    public void DrawPath(EnginePath path, Vector3 location)
    {
        CollectPoints(path, location, sPathCache);
        OptimizeDistance(sPathCache, path.minDistance * MinLegShare, path.minDistance * MaxLegShare);
        var points = sPathSmooth.SmoothPoint(sPathCache, sSmoothCache);
        SetPath(points);

        arrow?.Active = points.Count >= 2;
        if (arrow is { Active: true })
        {
            arrow.Position = points[^1];
            arrow.Rotation = Quaternion.LookRotation(points[^1] - points[^2]);
        }
    }

    /// <summary>Rebuilds the ribbon along world points: a pair of vertices for each.</summary>
    public void SetPath(List<Vector3> points)
    {
        if (points.Count < 2)
        {
            return;
        }

        CalcSumLength(points);
        var headLength = MathF.Min(m_HeadLength, m_SumLength);
        m_Mesh.Clear();
        for (var i = 0; i < points.Count; i++)
        {
            var leg = Math.Max(i, 1);
            var head = headLength > 0 ? Maths.Clamp01(sHistogram[i] / headLength) : 1;
            var halfWidth = Maths.Lerp(m_HeadWidth, m_Width, m_HeadWidthCurve.Evaluate(head)) / 2;
            var side = Vector3.Cross(Vector3.Up, points[leg] - points[leg - 1]).Normalized * halfWidth;
            var colour = m_Color with { A = m_Color.A * m_HeadAlphaCurve.Evaluate(head) };
            var u = (float)i / (points.Count - 1);
            m_Mesh.AddVertex(points[i] - side, new Vector2(u, 1), colour);
            m_Mesh.AddVertex(points[i] + side, new Vector2(u, 0), colour);
            if (i > 0)
            {
                var (left, right) = (2 * i, 2 * i + 1);
                m_Mesh.AddQuad(left - 2, left, right, right - 2);
            }
        }

        m_Mesh.Changed();
    }

    /// <summary>Puts a point into a list, in place of its neighbour there if that is within the given distance.</summary>
    public static void InsertOrReplace(List<Vector3> list, int index, Vector3 point, float minDistance)
    {
        var nearest = Math.Min(Math.Max(index, 0), list.Count - 1);
        if (list.Count > 0 && Vector3.Distance(list[nearest], point) <= minDistance)
        {
            list[nearest] = point;
        }
        else
        {
            list.Insert(Math.Clamp(index, 0, list.Count), point);
        }
    }

    /// <summary>Evens out the legs, as the spline gives each the same time: drops short ones and splits long ones.</summary>
    public void OptimizeDistance(List<Vector3> points, float min, float max)
    {
        if (points.Count <= 2)
        {
            return;
        }

        for (var i = 1; i < points.Count;)
        {
            var (from, to) = (points[i - 1], points[i]);
            var length = Vector3.Distance(from, to);
            if (length < min)
            {
                points.RemoveAt(i);
                continue;
            }

            var pieces = (int)(length / max);
            for (var k = 1; k < pieces; k++)
            {
                points.Insert(i++, Maths.Lerp(from, to, (float)k / pieces));
            }

            i++;
        }
    }

    protected override void OnCreate() => Node.GetOrAdd<MeshRenderer>().Mesh = m_Mesh;

    private void CollectPoints(EnginePath path, Vector3 location, List<Vector3> points)
    {
        points.Clear();
        for (var i = path.IsRunning ? path.Index : 0; i < path.Points.Count; i++)
        {
            points.Add(path.Points[i]);
        }

        if (points.Count > 0)
        {
            InsertOrReplace(points, 0, location, path.minDistance);
        }

        if (path.IsEditing || points.Count > 2)
        {
            InsertOrReplace(points, points.Count, path.lastPoint, path.minDistance);
        }

        if (points.Count > 2 && path.Target is { } target)
        {
            InsertOrReplace(points, points.Count, target.Position, path.minDistance);
        }

        if (points.Count > 2)
        {
            ShortenEnd(points, GetTargetSize(path) + ArrowSize);
        }
    }

    private static void ShortenEnd(List<Vector3> points, float length)
    {
        for (var i = points.Count - 1; i >= 1; i--)
        {
            var leg = Vector3.Distance(points[i], points[i - 1]);
            if (length <= leg)
            {
                points[i] = Maths.Lerp(points[i], points[i - 1], length / leg);
                return;
            }

            points.RemoveAt(i);
            length -= leg;
        }
    }

    /// <summary>Measures the line. Leaves the distance along it to each point in the histogram.</summary>
    private void CalcSumLength(List<Vector3> points)
    {
        sHistogram.Clear();
        sHistogram.Add(0);
        for (var i = 1; i < points.Count; i++)
        {
            sHistogram.Add(sHistogram[^1] + Vector3.Distance(points[i - 1], points[i]));
        }

        m_SumLength = sHistogram[^1];
    }
}
