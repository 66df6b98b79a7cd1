/*
 * Turns the order's point into a level heading and a speed on each Execute, until the ship is near
 * enough to hand over to the Immobility pattern. Waypoints skip that handover, so the ship does
 * not stop at them.
 */
namespace Velkaris.Game.Battle;

/// <summary>Cruises to a point, braking while the bow is far off it, and stops there.</summary>
public sealed class MoveToPointPattern : MotionState
{
    private const float TurningSpeedShare = 0.8f;

    public override MotionPattern StateID => MotionPattern.MoveToPoint;

    public override void Execute(EngineController owner)
    {
        var order = owner.MotionData;
        var toPoint = order.point - owner.Node.Position;
        if (!order.IsWaypoint && toPoint.Length() < owner.acceleration)
        {
            owner.ChangeState(MotionPattern.Immobility);
            return;
        }

        var heading = toPoint with { Y = 0 };
        var isSharpTurn = Maths.Angle(owner.Node.Forward, heading) > owner.maxRota;
        // The cut is taken from the current speed, so 50 becomes 40, and the demand keeps falling
        // as the ship slows in the turn.
        owner.CalcToPointSpeed(heading, isSharpTurn ? owner.currSpeed * TurningSpeedShare : order.expectSpeed);
    }
}
