/*
 * Each condition reads one property of the ship handed to Test and passes the answer through
 * Reported, so they differ only in the property, the base class and TestsAtOnce. The three
 * requests derive from ShipCondition, the others from CampCondition. The tests are plain reads
 * that can be repeated freely, except in IssueCommands, which consumes its flag.
 */
namespace Velkaris.Game.Battle.Trees;

// Conditions on one flag of a ship. Nothing in a battle raises the flags from SafeState on.

public sealed class AcceptAssistsRequest() : ShipCondition("接收到助攻请求")
{
    /// <summary>
    /// The request is no bool but something that can cease to be alive, so the answer turns false
    /// by itself once that is gone.
    /// </summary>
    protected override object? Test(Core ship) => Reported(ship.Properties.AcceptAssist.IsAlive());
}

public sealed class AcceptChangeTargetRequest() : ShipCondition("接收到切换目标请求")
{
    protected override object? Test(Core ship) => Reported(ship.Properties.AcceptChangeTarget);
}

public sealed class AcceptCureRequest() : ShipCondition("接收到请求救治")
{
    protected override object? Test(Core ship) => Reported(ship.Properties.AcceptCure.IsAlive());
}

public sealed class Running() : CampCondition("逃跑中")
{
    protected override bool TestsAtOnce => true;

    protected override object? Test(Core ship) => Reported(ship.Properties.isRuning);
}

/// <summary>Reading the flag clears it.</summary>
public sealed class IssueCommands() : CampCondition("发出指令")
{
    protected override object? Test(Core ship)
    {
        // The flag is copied before it is cleared, because the answer must be the earlier value.
        // If two of these nodes test the same ship, the first gets true and the second false until
        // the flag is raised again.
        var wasIssued = ship.Properties.issueCommand;
        ship.Properties.issueCommand = false;
        return Reported(wasIssued);
    }
}

public sealed class SafeState() : CampCondition("安全状态（在没有被炮口锁定）")
{
    protected override bool TestsAtOnce => true;

    /// <summary>
    /// The one inverted flag here: a lowered isWeaponLocked gives true.
    /// </summary>
    protected override object? Test(Core ship) => Reported(!ship.Properties.isWeaponLocked);
}

public sealed class BeFocusFire() : CampCondition("被集中火力")
{
    protected override bool TestsAtOnce => true;

    protected override object? Test(Core ship) => Reported(ship.Properties.isConverge);
}

public sealed class BeLockedToTarget() : CampCondition("被敌人锁定为目标")
{
    protected override bool TestsAtOnce => true;

    protected override object? Test(Core ship) => Reported(ship.Properties.isLocked);
}

public sealed class BeTraction() : CampCondition("受到牵引")
{
    protected override object? Test(Core ship) => Reported(ship.Properties.isTraction);
}

public sealed class HaveShieldProtect() : CampCondition("有护盾保护")
{
    protected override bool TestsAtOnce => true;

    protected override object? Test(Core ship) => Reported(ship.Properties.isShieldProtecting);
}

public sealed class Hiding() : CampCondition("隐藏")
{
    protected override bool TestsAtOnce => true;

    protected override object? Test(Core ship) => Reported(ship.Properties.hiding);
}

public sealed class LockTarget() : CampCondition("锁定目标")
{
    protected override object? Test(Core ship) => Reported(ship.Properties.locking);
}

public sealed class Transition() : CampCondition("跃迁中")
{
    protected override bool TestsAtOnce => true;

    protected override object? Test(Core ship) => Reported(ship.Properties.isTransition);
}
