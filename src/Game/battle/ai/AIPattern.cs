/*
 * Drives a ship for as long as it is in the AI status. Each Execute runs the behaviour tree, then
 * weapons, radar and engine properties, drops a dead target and ends in GiveOrder, which picks one
 * engine call from the combat preference. The static distance methods supply the numbers for those
 * calls: they add the target's radius to the ship's preferred distance and fit the sum into the
 * band that its guns can reach.
 */
namespace Velkaris.Game.Battle;

/// <summary>The status in which a ship runs its tree and turns its target and combat preference into an engine order.</summary>
public sealed class AIPattern : FSMState<Core, ShipStatus>
{
    // It keeps this far inside its longest range and outside its shortest.
    private const float LongestRangeShare = 0.8f;
    private const float ShortestRangeShare = 1.1f;

    public override ShipStatus StateID => ShipStatus.AI;

    /// <summary>
    /// Without a target this is the ship's own heading. Otherwise it points at the target or,
    /// through the cross product, level and square to that line, to one side for LiftWing and to
    /// the opposite side for the remaining types.
    /// </summary>
    public static Vector3 CalculateMeetDir(Core core)
    {
        if (core.GetTarget() is not { } target)
        {
            return core.Node.Forward;
        }

        var toward = (target.Position - core.Node.Position).Normalized;
        return core.Properties.meetEnemyType switch
        {
            MeetEnemyType.Positive => toward,
            MeetEnemyType.LiftWing => Vector3.Cross(Vector3.Up, toward),
            _ => Vector3.Cross(Vector3.Down, toward),
        };
    }

    public static int CalculateKeepDistance(Core core) => KeepDistance(
        core.Properties.spaceship.warmDistance, TargetRadius(core),
        core.Device.GetCommonMinWeaponRange(), core.Device.GetCommonMaxWeaponRange());

    public static int CalculateAroundDistance(Core core) => AroundDistance(
        core.Properties.spaceship.arroundRadius, TargetRadius(core),
        core.Device.GetCommonMinWeaponRange(), core.Device.GetCommonMaxWeaponRange());

    /// <summary>
    /// How far from a target's centre a ship holds, its own radius left out, given the shortest and longest reach of its
    /// guns. Where its ranges conflict, the shortest wins.
    /// </summary>
    public static int KeepDistance(int warmDistance, float targetRadius, float minRange, float maxRange)
    {
        var wanted = warmDistance + targetRadius;
        // The outer Max lets the near limit win. With 120 wanted and guns reaching from 100 to
        // 120, the band is 110 to 96, so Min gives 96 and Max lifts it to 110. Without guns the
        // wanted distance stands. The cast drops any fraction.
        return (int)(RangeBand(minRange, maxRange) is var (near, far) ? MathF.Max(MathF.Min(wanted, far), near) : wanted);
    }

    /// <summary>The radius that a ship circles a target by, reckoned as the keep distance, but the longest gun wins a conflict.</summary>
    public static int AroundDistance(int arroundRadius, float targetRadius, float minRange, float maxRange)
    {
        var wanted = arroundRadius + targetRadius;
        // Min is outermost here, so the same 120 with the band 110 to 96 ends at 96.
        return (int)(RangeBand(minRange, maxRange) is var (near, far) ? MathF.Min(MathF.Max(wanted, near), far) : wanted);
    }

    public override void Enter(Core owner)
    {
        // Exit turns this off again, so the two must stay paired.
        owner.Device.CanProduceCommonDevice = true;
        owner.ActiveSpaceshipHUD(true);
    }

    public override void Execute(Core owner)
    {
        if (owner.IsDead)
        {
            // A dead ship is stopped by force and skips the rest, so its tree no longer runs.
            owner.Engine.OnImmobility(force: true);
            return;
        }

        // The tree acts before the properties and the target are read below, so what it changes
        // there counts in the same tick.
        owner.AI.Check();
        if (owner.Properties.isWeaponFire)
        {
            owner.Device.AutoUpdateWeaponController();
        }

        owner.Radar.Check(owner.Device.GetMaxRadarRadius());
        owner.Engine.RefreshProperties(owner.Properties);
        var target = owner.GetTarget();
        // The local is cleared along with the ship's own targets, because GiveOrder works from the
        // local. A target without an ICore is kept.
        if (target?.Get<ICore>() is { IsDead: true })
        {
            target = null;
            owner.SetTarget(null);
            owner.SetAiTarget(null);
            owner.CancelMoveTarget();
        }

        GiveOrder(owner, target);
    }

    public override void Exit(Core owner)
    {
        owner.Engine.OnImmobility(force: false);
        owner.Device.CanProduceCommonDevice = false;
    }

    private static void GiveOrder(Core ship, Node? target)
    {
        var (engine, preference) = (ship.Engine, ship.Properties.combatPreferences);
        // Tested first because flying to a point needs no target.
        if (preference == CombatPreferences.MoveToPoint)
        {
            engine.MoveTo(ship.GetMoveTarget(), engine.maxSpeed);
            return;
        }

        if (target is null || preference == CombatPreferences.Immobility)
        {
            engine.OnImmobility(force: false);
            return;
        }

        var (meetDir, radius, warmDistance) = (CalculateMeetDir(ship), ship.GetMaxRadius(), ship.Properties.spaceship.warmDistance);
        switch (preference)
        {
            case CombatPreferences.Mobility or CombatPreferences.SatellitesOrbiting:
                engine.OnMobility(target, meetDir, CalculateAroundDistance(ship), radius);
                break;
            // Both attack runs take the plain warmDistance, not fitted to the range of the guns.
            case CombatPreferences.AttackTwoWing:
                engine.OnAttackTwoWing(target, meetDir, warmDistance, radius);
                break;
            case CombatPreferences.AttackEngine:
                engine.OnAttackEngine(target, meetDir, warmDistance, radius);
                break;
            case CombatPreferences.KeepDistance:
                engine.OnKeepDistance(target, meetDir, CalculateKeepDistance(ship), radius);
                break;
            // Any other preference uses the same distance as KeepDistance but a different engine
            // call.
            default:
                engine.OnDontMove(target, meetDir, CalculateKeepDistance(ship), radius);
                break;
        }
    }

    /// <summary>
    /// Zero without a target or for one that has no Core, which leaves the preferred distance as it
    /// is.
    /// </summary>
    private static float TargetRadius(Core core) => core.GetTarget()?.Get<Core>()?.GetMaxRadius() ?? 0;

    /// <summary>Null for a ship without guns.</summary>
    private static (float Near, float Far)? RangeBand(float min, float max) =>
        min == 0 && max == 0 ? null : (min * ShortestRangeShare, max * LongestRangeShare);
}
