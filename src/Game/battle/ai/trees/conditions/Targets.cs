using Velkaris.Serialization;

namespace Velkaris.Game.Battle.Trees;

// Conditions on a ship's target and on ship classes.

public sealed class HasTarget() : OwnShipCondition("有目标对象")
{
    protected override object? Test(Core ship) => Met(ship.GetTarget() is not null);
}

public sealed class NoTarget() : CampCondition("没目标对象")
{
    protected override bool TestsAtOnce => true;

    protected override object? Test(Core ship) => Met(ship.GetTarget() is null);
}

/// <summary>The bow mount has something to shoot at.</summary>
public sealed class EnemyAtFront() : OwnShipCondition("敌人在前方")
{
    protected override object? Test(Core ship) => Met(ship.Device.HasWeaponContrllerTarget(SpaceshipPart.Bow));
}

/// <summary>A wing mount has something to shoot at.</summary>
public sealed class EnemyAtSide() : OwnShipCondition("敌人在前方")
{
    protected override object? Test(Core ship) =>
        Met(ship.Device.HasWeaponContrllerTarget(SpaceshipPart.LeftWing) || ship.Device.HasWeaponContrllerTarget(SpaceshipPart.RightWing));
}

/// <summary>On which side of the own ship the target lies.</summary>
public sealed class TargetDirection() : OwnShipCondition("目标面向")
{
    public TargetDriectionType driect;

    public enum TargetDriectionType
    {
        Left,
        Right,
    }

    protected override object? Test(Core ship)
    {
        var side = ship.GetTarget() is { } target ? Vector3.Cross(ship.Node.Forward, target.Position - ship.Node.Position).Y : 0;
        return Met((driect, side) is (TargetDriectionType.Left, < 0) or (TargetDriectionType.Right, > 0));
    }
}

public sealed class SpaceshipType() : ShipCondition("战舰类型")
{
    public AICamp camp;
    public Data.SpaceshipType spaceshipType;

    protected override AICamp Subject => camp;

    protected override object? Test(Core ship) => Reported(ship.Properties.ShipClass == spaceshipType, "指定的战舰类型");
}

/// <summary>The own class against that of the target, or of the last target while there is none.</summary>
public sealed class CompareSpaceshipLevel() : OwnShipCondition("Condition")
{
    public CompareType compareType;

    [NotStored]
    private Core? enemy;

    public enum CompareType
    {
        Bigger,
        Equals,
        Less,
    }

    protected override object? Test(Core ship)
    {
        enemy = OnGetCore(AICamp.Target, ship.Node) ?? enemy.OrNull();
        var lead = ship.Properties.ShipClass - enemy?.Properties.ShipClass;
        return Met((compareType, lead) is (CompareType.Bigger, > 0) or (CompareType.Equals, 0) or (CompareType.Less, < 0));
    }
}
