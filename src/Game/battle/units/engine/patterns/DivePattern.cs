/*
 * Runs as a four-phase cycle: each Steer call lets the current phase choose refPoint and perhaps
 * switch phase, then races to refPoint. A new phase therefore steers only from the next call on.
 * Enter resets just the phase, which is enough because Prepare sets startDivePoint before Dive
 * reads it.
 */
namespace Velkaris.Game.Battle;

/// <summary>Repeated passes at the target: gain room, dive past it, overshoot, and swing round to dive again.</summary>
public sealed class DivePattern : TargetMotionState
{
    private const float RegainAlignment = 0.2f;

    private DiveState diveState;
    private Vector3 startDivePoint;
    private Vector3 refPoint;

    public override MotionPattern StateID => MotionPattern.Dive;

    public override void Enter(EngineController owner) => diveState = DiveState.Prepare;

    protected override void Steer(EngineController engine, Vector3 position, Node target)
    {
        var centre = target.Position;
        var inward = (centre - position).Normalized;
        var pass = centre - startDivePoint;
        // Stopping distance from top speed, v²/2a: speed 20 and acceleration 5 give 400 / 10 = 40.
        var brakingDistance = engine.acceleration > 0 ? engine.maxSpeed * engine.maxSpeed / (2 * engine.acceleration) : 0;
        switch (diveState)
        {
            case DiveState.Prepare:
                refPoint = centre - inward * brakingDistance;
                if (Vector3.Distance(centre, position) > brakingDistance)
                {
                    (diveState, startDivePoint) = (DiveState.Dive, position);
                }

                break;
            // The target now lies abeam or astern of the pass. This guarded case must stand before
            // the plain Dive case; refPoint keeps its last value for this call.
            case DiveState.Dive when Vector3.Dot(pass, inward) <= 0:
                diveState = DiveState.DiveFinished;
                startDivePoint = centre + RightOf(inward).Normalized * brakingDistance;
                break;
            case DiveState.Dive:
                refPoint = centre + RightOf(pass).Normalized * engine.MotionData.diveDistance;
                break;
            case DiveState.DiveFinished:
                // The pass is measured from the new startDivePoint here, so this point lies beyond
                // the target, on the side away from it.
                refPoint = centre + pass / 2;
                if (Vector3.Dot((refPoint - position).Normalized, inward) >= RegainAlignment)
                {
                    diveState = DiveState.Regain;
                }

                break;
            case DiveState.Regain:
                refPoint = startDivePoint;
                if (Vector3.Distance(position, startDivePoint) < engine.currSpeed)
                {
                    diveState = DiveState.Dive;
                }

                break;
        }

        RaceTo(engine, refPoint);
    }
}
