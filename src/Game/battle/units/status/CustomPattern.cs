/*
 * Steers a ship along its commanded route while it keeps scanning and, if allowed, firing. Each
 * Execute refreshes weapons, radar and engine, then either moves along the path and returns, or
 * falls through to EndRoute; HasArrived decides between the two. EndRoute hands the ship to its
 * AI, except for a ship that ShipPathSystem claims, which is held still and stays in this state.
 */
namespace Velkaris.Game.Battle;

/// <summary>The ship follows the player's route and fights on its own meanwhile. At the route's end its AI takes over.</summary>
public sealed class CustomPattern : FSMState<Core, ShipStatus>
{
    private const float ShareOfWeaponRange = 0.9f;

    public override ShipStatus StateID => ShipStatus.Custom;

    public override void Enter(Core owner)
    {
        owner.Device.CanProduceCommonDevice = true;
        owner.ActiveSpaceshipHUD(true);
    }

    public override void Execute(Core owner)
    {
        var engine = owner.Engine;
        var properties = owner.Properties;
        if (owner.IsDead)
        {
            engine.OnImmobility(force: true);
            return;
        }

        if (properties.isWeaponFire)
        {
            owner.Device.AutoUpdateWeaponController();
        }

        owner.Radar.Check(owner.Device.GetMaxRadarRadius());
        engine.RefreshProperties(properties);

        if (!properties.canMove || !owner.IsSetMoveTarget)
        {
            // There is no return here: a ship that cannot move or has no order goes on to EndRoute
            // in the same update.
            engine.OnImmobility(force: !properties.canMove);
        }
        else if (engine.Path.HasPoint)
        {
            if (!HasArrived(owner, engine.Path))
            {
                engine.MovePath();
                return;
            }

            engine.ResetPath();
        }

        EndRoute(owner);
    }

    public override void Exit(Core owner) => owner.Device.CanProduceCommonDevice = false;

    private static bool HasArrived(Core ship, EnginePath path)
    {
        if (path.IsRunning && !path.CanMove)
        {
            return true;
        }

        // Without a target there is no distance to keep, so only the check above can end such a
        // route.
        if (!path.HasTarget || path.Target is not { } target)
        {
            return false;
        }

        // With a warmDistance of 20, a target radius of 5 and a weapon range of 20, this is
        // min(25, 18) = 18, which keeps the target within gun range.
        var keepDistance = MathF.Min(
            ship.Properties.spaceship.warmDistance + (target.Get<Core>()?.GetMaxRadius() ?? 0),
            ship.Device.GetCommonMaxWeaponRange() * ShareOfWeaponRange);
        return !path.JudgeRemainLength(keepDistance);
    }

    private static void EndRoute(Core ship)
    {
        if (ShipPathSystem.Instance.IsCore(ship))
        {
            ship.Engine.OnImmobility(force: false);
            return;
        }

        ship.CancelMoveTarget();
        ship.ChangeState(ShipStatus.AI);
    }
}
