/*
 * Writes movement settings into a ship's properties when a tree acts one of these leaves;
 * ShipAction finds the Core first and passes it to Act. combatPreferences and meetEnemyType are
 * separate fields, so an action of one group leaves the other group's choice in place. Within a
 * group, a later action overwrites the earlier one.
 */
namespace Velkaris.Game.Battle.Trees;

// Actions that set how the ship moves. They give no order themselves: its AI status does, every frame, from the last value set.

public sealed class Immobility() : ShipAction("保持原位(不移动，不旋转)")
{
    protected override void Act(Core ship, object? result) => ship.Properties.combatPreferences = CombatPreferences.Immobility;
}

public sealed class DontMove() : ShipAction("保持原位")
{
    protected override void Act(Core ship, object? result) => ship.Properties.combatPreferences = CombatPreferences.DontMove;
}

public sealed class Mobility() : ShipAction("保持机动性")
{
    protected override void Act(Core ship, object? result) => ship.Properties.combatPreferences = CombatPreferences.Mobility;
}

public sealed class SatellitesOrbiting() : ShipAction("卫星环绕")
{
    protected override void Act(Core ship, object? result) => ship.Properties.combatPreferences = CombatPreferences.SatellitesOrbiting;
}

public sealed class AttackTwoWing() : ShipAction("攻击两翼，随机选取")
{
    protected override void Act(Core ship, object? result) => ship.Properties.combatPreferences = CombatPreferences.AttackTwoWing;
}

public sealed class KeepDistance() : ShipAction("保持距离")
{
    protected override void Act(Core ship, object? result) => ship.Properties.combatPreferences = CombatPreferences.KeepDistance;
}

/// <summary>Heads for the point (a, b, c) at full speed, with or without a target.</summary>
public sealed class MoveToPoint() : ShipAction("移动到目标位置")
{
    public float a;
    public float b;
    public float c;

    public Vector3 targetPoint => new(a, b, c);

    protected override void Act(Core ship, object? result)
    {
        ship.Properties.combatPreferences = CombatPreferences.MoveToPoint;
        // Passes the point as it is now. A later change to a, b or c reaches the ship only when
        // this node acts again.
        ship.SetMovePoint(targetPoint);
    }
}

public sealed class PositiveToMeetEnemy() : ShipAction("正面迎敌")
{
    protected override void Act(Core ship, object? result) => ship.Properties.meetEnemyType = MeetEnemyType.Positive;
}

public sealed class LeftWingToMeetEnemy() : ShipAction("左翼迎战")
{
    protected override void Act(Core ship, object? result) => ship.Properties.meetEnemyType = MeetEnemyType.LiftWing;
}

public sealed class RightWingToMeetEnemy() : ShipAction("右翼迎战")
{
    protected override void Act(Core ship, object? result) => ship.Properties.meetEnemyType = MeetEnemyType.RightWing;
}

public sealed class RandomMeetEnemy() : ShipAction("随机迎战")
{
    /// <summary>
    /// Range excludes its upper bound, so the + 1 lets RightWing be drawn too. The cast relies on
    /// RightWing being the highest value, with no gaps from 0 up to it.
    /// </summary>
    protected override void Act(Core ship, object? result) =>
        ship.Properties.meetEnemyType = (MeetEnemyType)Dice.Play.Range(0, (int)MeetEnemyType.RightWing + 1);
}

/// <summary>Writes a value that nothing reads.</summary>
public sealed class SpaceshipRotation() : ShipAction
{
    public RotationType rotationType;
    public float angle;

    public enum RotationType
    {
        Along,
        Opposite,
    }

    /// <summary>
    /// Null is never met, so a composite does not choose this node among its conditions. It acts
    /// only from a list of actions, which run without being evaluated.
    /// </summary>
    public override object? OnCalculate(Node ship) => null;

    /// <summary>
    /// An angle of 30 is written as 30 for Along and as -30 for Opposite.
    /// </summary>
    protected override void Act(Core ship, object? result) =>
        ship.Properties.spaceshipRotation = rotationType == RotationType.Along ? angle : -angle;
}
