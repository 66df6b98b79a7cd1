/*
 * These nodes give a fixed result, whatever the ship is and whatever their fields hold. The
 * descendants of BuffChangeCondition share its null, the two stock conditions return null from
 * Test, Unconditional gives Yes and SpecialArea gives No.
 */
namespace Velkaris.Game.Battle.Trees;

// Conditions that tree files may hold but that test nothing.

public enum ChangeState
{
    increase,
    decrease,
}

/// <summary>Never met.</summary>
public abstract class BuffChangeCondition(string name) : ConditionNode(name)
{
    /// <summary>
    /// Neither field enters into the result, so a different value in a tree changes nothing here.
    /// </summary>
    public AICamp camp;
    public ChangeState changeState;

    /// <summary>
    /// The subclasses below add a title and at most one field. None overrides this method, so null
    /// holds for each of them.
    /// </summary>
    public override object? OnCalculate(Node ship) => null;
}

public sealed class DeviceInterval() : BuffChangeCondition("装置冷却时间增减");

public sealed class ElectHurt() : BuffChangeCondition("电磁伤害");

public sealed class ElectResis() : BuffChangeCondition("电磁抗性增减");

public sealed class EvasiveRise() : BuffChangeCondition("闪避");

public sealed class HotHurt() : BuffChangeCondition("热能抗性");

public sealed class HotResis() : BuffChangeCondition("热能抗性");

public sealed class KineHurt() : BuffChangeCondition("动能伤害");

public sealed class KineResis() : BuffChangeCondition("动能抗性增减");

public sealed class Life() : BuffChangeCondition("生命增减");

public sealed class MoveSpeed() : BuffChangeCondition("移动速度增减");

public sealed class MuzzleInterval() : BuffChangeCondition("炮口冷却时间增减");

public sealed class SkillInterval() : BuffChangeCondition("技能的发射间隔时间增减");

public sealed class HitState() : BuffChangeCondition("命中增减")
{
    /// <summary>Always null in files.</summary>
    public object? bufferTrigger;
}

public sealed class RoteSpeed() : BuffChangeCondition("转角速度增减")
{
    /// <summary>Always null in files.</summary>
    public object? bufferTrigger;
}

public sealed class BulletStock() : RangeCondition("弹药库存")
{
    /// <summary>
    /// Null comes back without a look at the ship, so no stock is compared with a range.
    /// </summary>
    protected override object? Test(Core ship) => null;
}

public sealed class EnergyStock() : RangeCondition("能源库存")
{
    protected override object? Test(Core ship) => null;
}

public sealed class Unconditional() : ConditionNode("无条件")
{
    public override object? OnCalculate(Node ship) => Yes;
}

/// <summary>Always yields false, which counts as met.</summary>
public sealed class SpecialArea() : ConditionNode
{
    public AICamp camp;
    public AreaType type;

    public enum AreaType
    {
        WithdrawArea,
        CenterArea,
        StrategicArea,
        PlanetArea,
    }

    /// <summary>
    /// What matters is null against a value: No is a value, so this node is met just as
    /// Unconditional is.
    /// </summary>
    public override object? OnCalculate(Node ship) => No;
}
