namespace Velkaris.Game.Battle;

/// <summary>A ship's route: points recorded from a drag, perhaps ending at a target, and the one that is being steered to.</summary>
public sealed class EnginePath
{
    /// <summary>A point that lies further than this off the ship's course counts as passed.</summary>
    private const float PassedAngle = 45;
    private const float StraightTolerance = 0.25f;

    /// <summary>The least spacing of recorded points.</summary>
    public float minDistance = 20;

    /// <summary>The last point that was offered, whether or not it was recorded.</summary>
    public Vector3 lastPoint;

    private readonly List<Vector3> pathData = [];
    private Node? target;
    private int currIndex;
    private bool running;
    private bool isEditing;
    private bool isTargeted;

    public List<Vector3> Points => pathData;

    /// <summary>The ship that the route ends at, while it exists.</summary>
    public Node? Target => target.OrNull();

    public bool HasTarget => isTargeted;

    public bool HasPoint => pathData.Count > 0;

    public bool IsStarted => HasPoint;

    public bool IsRunning => running;

    public bool IsEditing => isEditing;

    public int Index => currIndex;

    public bool CanMove => currIndex < pathData.Count;

    public void BeginEdit() => isEditing = true;

    /// <summary>Ends the route exactly at the last point offered.</summary>
    public void EndEdit()
    {
        if (isEditing && HasPoint)
        {
            if (Vector3.Distance(pathData[^1], lastPoint) > minDistance)
            {
                AddPoint(lastPoint);
            }
            else
            {
                pathData[^1] = lastPoint;
            }
        }

        isEditing = false;
    }

    /// <summary>Offers a point. Nothing is recorded while a target is attached.</summary>
    public void TryAddPoint(Vector3 point)
    {
        if (isTargeted && target.IsAlive())
        {
            return;
        }

        if (NeedAppend(point))
        {
            AddPoint(point);
        }

        lastPoint = point;
    }

    public bool NeedAppend(Vector3 point) => !HasPoint || Vector3.Distance(pathData[^1], point) >= minDistance;

    public void AddPoint(Vector3 point) => pathData.Add(point);

    public void AddTarget(Node? ship)
    {
        target = ship;
        isTargeted |= ship.IsAlive();
    }

    public void ClearTarget()
    {
        target = null;
        isTargeted = false;
    }

    public void Replay() => currIndex = 1;

    public void Reset()
    {
        pathData.Clear();
        ClearTarget();
        currIndex = 0;
        running = false;
    }

    /// <summary>Whether no leg but the last strays noticeably from the line between the route's ends.</summary>
    public bool IsLine()
    {
        if (pathData.Count < 2 || pathData[^1] == pathData[0])
        {
            return false;
        }

        var chord = (pathData[^1] - pathData[0]).Normalized;
        for (var i = 0; i < pathData.Count - 2; i++)
        {
            if (Vector3.Cross(chord, pathData[i + 1] - pathData[i]).Length() >= minDistance * StraightTolerance)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Slopes the route from the ship's height down to the plane, keeping each point at its place on the screen.</summary>
    public void CorrectionPath(Vector3 point, Camera camera)
    {
        if (pathData.Count < 2)
        {
            return;
        }

        for (var i = 0; i < pathData.Count; i++)
        {
            pathData[i] = CorrectionPath(camera, pathData[i], point.Y * (1 - (float)i / pathData.Count));
        }
    }

    public Vector3 CorrectionPath(Camera camera, Vector3 point, float y) =>
        Selection.CalculateRayY(camera.ScreenToRay(camera.WorldToScreen(point)), y);

    /// <summary>Steers the engine to the current point, and moves on to the next once that is reached or passed.</summary>
    public void OnMove(EngineController engine)
    {
        var position = engine.Node.Position;
        if (!running)
        {
            Begin(position);
        }

        if (!CanMove)
        {
            return;
        }

        var current = pathData[currIndex];
        engine.MoveThrough(current);
        var arrivalRadius = MathF.Max(engine.currSpeed, engine.acceleration) / 2;
        if (Vector3.Distance(position, current) < arrivalRadius || HasPassedCurrent(position))
        {
            currIndex++;
        }
    }

    /// <summary>Whether more than the given length remains from the current point on, up to the target if there is one.</summary>
    public bool JudgeRemainLength(float length)
    {
        var remaining = 0f;
        for (var i = currIndex; i < pathData.Count - 1 && remaining <= length; i++)
        {
            remaining += Vector3.Distance(pathData[i], pathData[i + 1]);
        }

        if (HasPoint && target.IsAlive())
        {
            remaining += Vector3.Distance(pathData[^1], target.Position);
        }

        return remaining > length;
    }

    // The ship may have sailed on while the route was drawn, so the points that it has left behind are skipped.
    private void Begin(Vector3 position)
    {
        running = true;
        currIndex = 1;
        pathData.Insert(0, position);
        if (pathData.Count < 3)
        {
            return;
        }

        var (first, second) = (pathData[1], pathData[2]);
        if (Maths.Angle(position - first, first - second) <= PassedAngle && Vector3.Distance(position, first) >= minDistance)
        {
            return;
        }

        currIndex = 2;
        while (CanMove && OffCourse(currIndex, position) > PassedAngle)
        {
            currIndex++;
        }
    }

    private bool HasPassedCurrent(Vector3 position)
    {
        var angle = OffCourse(currIndex, position);
        return angle > PassedAngle && (currIndex == pathData.Count - 1 || OffCourse(currIndex + 1, position) < angle);
    }

    /// <summary>The angle between the leg into a point and the way to that point from the ship.</summary>
    private float OffCourse(int index, Vector3 position) =>
        Maths.Angle(pathData[index] - pathData[index - 1], pathData[index] - position);
}
