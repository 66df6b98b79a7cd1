namespace Velkaris.Game.Battle;

/// <summary>Glides from a start point to an end point, so that the trail on its object draws the line between them.</summary>
public sealed class PlayerTrailRenderer : Behaviour
{
    /// <summary>The share of the remaining way that is covered in a second.</summary>
    public float threshold = 5;

    private Vector3 lastPoint;

    public void SetStartPoint(Vector3 point) => StartRoutine(Jump(point));

    public void SetEndPoint(Vector3 point) => lastPoint = point;

    protected override void OnUpdate() => Node.Position = Maths.Slerp(Node.Position, lastPoint, Time.Delta * threshold);

    private IEnumerable<Wait> Jump(Vector3 point)
    {
        yield return Wait.EndOfFrame;
        Node.Position = point;
    }
}
