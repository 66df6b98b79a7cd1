/*
 * SmoothPoint turns two or more points into MaxPoint samples. SetupSplineInterpolator fills the
 * node list, GetHermiteAtTime finds the leg for a time, and GetHermiteInternal blends the ends of
 * that leg. The node list is kept between calls, so set-up must come before any evaluation, and an
 * instance holds one curve at a time.
 */
namespace Velkaris.Game.Battle;

/// <summary>Samples a Catmull-Rom spline through a few points at a fixed number of even times.</summary>
public sealed class PathSmooth(int maxPoint, float duration)
{
    private static readonly Vector2 NoEasing = new(0, 1);

    private readonly List<SplineNode> mNodes = new(maxPoint);

    public int MaxPoint { get; } = maxPoint;

    public float Duration { get; } = duration;

    public List<Vector3> SmoothPoint(List<Vector3> pointList, List<Vector3> outList)
    {
        // The output is cleared before the input is read, so the two must be different lists.
        outList.Clear();
        if (pointList.Count < 2)
        {
            outList.AddRange(pointList);
            return outList;
        }

        SetupSplineInterpolator(pointList);
        // Counting from 1 leaves the first point out and ends on the last. With MaxPoint 4 and
        // Duration 1 the times are 0.25, 0.5, 0.75 and 1.
        for (var k = 1; k <= MaxPoint; k++)
        {
            outList.Add(GetHermiteAtTime(k * Duration / MaxPoint));
        }

        return outList;
    }

    /// <summary>Gives every leg the same time, and doubles both ends so that they have tangents.</summary>
    public void SetupSplineInterpolator(List<Vector3> pointList)
    {
        mNodes.Clear();
        var step = Duration / (pointList.Count - 1);
        for (var i = 0; i < pointList.Count; i++)
        {
            mNodes.Add(new SplineNode(pointList[i], i * step, NoEasing));
        }

        mNodes.Insert(0, mNodes[0]);
        mNodes.Add(mNodes[^1]);
    }

    public Vector3 GetHermiteAtTime(float time)
    {
        // The last real point is at ^2, since ^1 is its copy.
        if (time >= mNodes[^2].Time)
        {
            return mNodes[^2].Point;
        }

        var legs = mNodes.Count - 3;
        // Points A, B and C are stored as A, A, B, C, C, which makes two legs. With Duration 1,
        // time 0.6 gives index 1 + 1 = 2, the leg from B to C, and a share of (0.6 - 0.5) / 0.5 =
        // 0.2.
        var index = 1 + Math.Clamp((int)(time / Duration * legs), 0, legs - 1);
        var (from, to) = (mNodes[index], mNodes[index + 1]);
        var share = Maths.Clamp01((time - from.Time) / (to.Time - from.Time));
        return GetHermiteInternal(index, MathUtils.Ease(share, from.EaseIO.X, from.EaseIO.Y));
    }

    public Vector3 GetHermiteInternal(int index, float s)
    {
        var (from, to) = (mNodes[index].Point, mNodes[index + 1].Point);
        var leaving = (to - mNodes[index - 1].Point) / 2;
        var arriving = (mNodes[index + 2].Point - from) / 2;
        var (s2, s3) = (s * s, s * s * s);
        return (2 * s3 - 3 * s2 + 1) * from + (3 * s2 - 2 * s3) * to + (s3 - 2 * s2 + s) * leaving + (s3 - s2) * arriving;
    }
}
