/*
 * Turns the ship towards its target, or towards the last point of its route if it has none, until
 * the lock time runs out or the ship dies. Core.SetLockTarget restarts the timer that
 * Core.OnUpdate advances.
 */
namespace Velkaris.Game.Battle;

/// <summary>The ship brakes and holds its bow on its target while a beam is aimed or fired.</summary>
public sealed class LockPattern : FSMState<Core, ShipStatus>
{
    public override ShipStatus StateID => ShipStatus.Lock;

    public override void Execute(Core owner)
    {
        var engine = owner.Engine;
        engine.RefreshProperties(owner.Properties);
        if (owner.IsFininshedLock || owner.IsDead)
        {
            // A route that still has points is resumed; otherwise the AI steers.
            owner.ChangeState(engine.Path.HasPoint ? ShipStatus.Custom : ShipStatus.AI);
            return;
        }

        var target = owner.GetTarget();
        if (target is null && !engine.Path.HasPoint)
        {
            engine.OnImmobility(force: false);
            return;
        }

        // The check above lets a missing target through only when there is a route, which the
        // last-point lookup relies on.
        var lookPoint = target?.Position ?? engine.Path.Points[^1];
        engine.ForceAcceandDece();
        engine.OnImmobilityLook((lookPoint - owner.Node.Position).Normalized, force: false);
    }
}
