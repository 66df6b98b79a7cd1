namespace Velkaris.Game.Battle;

/// <summary>Holds a range band around the target. A ship that has come too close backs off to the middle of the band.</summary>
public sealed class KeepDistancePattern : TargetMotionState
{
    private const float BackOffReach = 2;

    private const int Approaching = 1;
    private const int Holding = 2;
    private const int BackingOff = 3;

    /// <summary>What the last step did. Once backing off, the ship keeps at it through the holding band.</summary>
    private int keepStep = Approaching;

    /// <summary>The last point steered for, on the way in or backing off.</summary>
    public Vector3 refPoint;

    public override MotionPattern StateID => MotionPattern.KeepDistance;

    protected override void Steer(EngineController engine, Vector3 position, Node target)
    {
        var order = engine.MotionData;
        var toTarget = target.Position - position;
        var distance = toTarget.Length();
        if (distance > order.keepDistance)
        {
            keepStep = Approaching;
            refPoint = target.Position - toTarget.Normalized * order.keepDistance;
            engine.CalcToPoint(refPoint);
        }
        else if (distance >= order.keepDistance - order.keepOffset && keepStep != BackingOff)
        {
            keepStep = Holding;
            engine.CalcVelocity(order.meetDir, 0);
        }
        else
        {
            keepStep = distance > order.keepDistance - order.keepOffset / 2 ? Holding : BackingOff;
            var away = (RightOf(toTarget).Normalized - toTarget.Normalized).Normalized;
            refPoint = target.Position + away * (order.keepDistance * BackOffReach);
            engine.CalcToPoint(refPoint);
        }
    }
}
