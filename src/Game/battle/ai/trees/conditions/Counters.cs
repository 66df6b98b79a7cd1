/*
 * Tests one number of a ship against a limit or a pair of bounds and logs when the outcome becomes
 * met. ShipCondition binds the ship named by Subject and passes it to Test; here the evaluation
 * that binds it is not met yet, because TestsAtOnce stays false. A bound target is read until it
 * is destroyed, even if the own ship has since turned to another. Test ends in Reported, which
 * also has to hear of a failure, so that the next success is logged again.
 */
namespace Velkaris.Game.Battle.Trees;

// Conditions on one number of a ship.

/// <summary>Met when a counter has passed a number. Nothing in a battle raises these counters.</summary>
public abstract class ThresholdCondition(string name) : ShipCondition(name)
{
    public AICamp camp;
    public int number;

    protected sealed override AICamp Subject => camp;
}

public sealed class CureOutput() : ThresholdCondition("治疗输出")
{
    protected override object? Test(Core ship) => Reported(number < ship.Properties.cureOutput);
}

public sealed class DamageOutput() : ThresholdCondition("伤害输出")
{
    protected override object? Test(Core ship) => Reported(number < ship.Properties.damageOutput);
}

public sealed class DestroyNumber() : ThresholdCondition("摧毁数量")
{
    /// <summary>
    /// The text holds the counter, so a new value is logged even while the condition stays met.
    /// With number 3, a counter of 3 is not met and 4 is.
    /// </summary>
    protected override object? Test(Core ship) =>
        number < ship.Properties.destroyNumber ? Reported(true, $"{camp}摧毁数量：{ship.Properties.destroyNumber}") : Reported(false);
}

/// <summary>Met when a number lies strictly between two bounds.</summary>
public abstract class RangeCondition(string name) : ShipCondition(name)
{
    public AICamp camp;
    public int minNumber;
    public int maxNumber;
    public int currentNumber;

    protected sealed override AICamp Subject => camp;

    /// <summary>
    /// The value is stored before the comparison, so currentNumber is current even when the test
    /// fails. Bounds 2 and 5 accept 3 and 4; bounds 2 and 3 accept nothing.
    /// </summary>
    protected bool IsBetween(int value) => minNumber < (currentNumber = value) && value < maxNumber;
}

/// <summary>Fighting power always reads 0.</summary>
public sealed class FightingConformIndex() : RangeCondition("战斗力参数符合指标")
{
    /// <summary>
    /// Met only if minNumber is below 0 and maxNumber above it, such as -1 and 1.
    /// </summary>
    protected override object? Test(Core ship) => Reported(IsBetween(0));
}

public sealed class SpeedConformIndex() : RangeCondition("速度参数符合指标")
{
    protected override object? Test(Core ship) => Reported(IsBetween(ship.Properties.spaceship.moveSpeed));
}

public sealed class UAVCount() : RangeCondition("无人机数量")
{
    /// <summary>
    /// IsBetween has to run first, because it sets the currentNumber that the text shows.
    /// </summary>
    protected override object? Test(Core ship) =>
        IsBetween(ship.Device.OnGetUAVCount()) ? Reported(true, $"无人机数量: {currentNumber}") : Reported(false);
}

/// <summary>The bounds are excluded.</summary>
public sealed class UAVDamagedCount() : ShipCondition("无人机受损数量")
{
    public int minNumber;
    public int maxNumber;
    public int currentNumber;

    /// <summary>
    /// Subject is not overridden, so this reads the tree's own ship.
    /// </summary>
    protected override object? Test(Core ship)
    {
        currentNumber = ship.Device.OnGetDamagedCount();
        return minNumber < currentNumber && currentNumber < maxNumber ? Reported(true, $"无人机受损数量: {currentNumber}") : Reported(false);
    }
}

public sealed class UAVDestroyCount() : ShipCondition("无人机摧毁数量")
{
    public int minNumber;
    public int maxNumber;
    public int currentNumber;

    protected override object? Test(Core ship)
    {
        currentNumber = ship.Device.OnGetUAVDestroyCount();
        return currentNumber.IsWithin(minNumber, maxNumber) ? Reported(true, $"无人机摧毁数量: {currentNumber}") : Reported(false);
    }
}

/// <summary>Counts recent attackers.</summary>
public sealed class HowManyEnemyAttacked() : ShipCondition("正在被多少个单位攻击")
{
    public AICamp camp;
    public EnemyType type;
    public int minNumber;
    public int maxNumber;
    public int currentNumber;

    public enum EnemyType
    {
        ContainUAV,
        DontcontainUAV,
        UAV,
    }

    protected override AICamp Subject => camp;

    protected override object? Test(Core ship)
    {
        // With 2 ships and 3 UAVs attacking, ContainUAV gives 5, DontcontainUAV 2 and UAV 3. An
        // undefined type keeps the last number.
        currentNumber = type switch
        {
            EnemyType.ContainUAV => ship.OnBeAttackByHowMuchSpaceship() + ship.OnBeAttackByHowMuchUAV(),
            EnemyType.DontcontainUAV => ship.OnBeAttackByHowMuchSpaceship(),
            EnemyType.UAV => ship.OnBeAttackByHowMuchUAV(),
            _ => currentNumber,
        };
        return currentNumber.IsWithin(minNumber, maxNumber) ? Reported(true, $"正在被{currentNumber}个单位攻击") : Reported(false);
    }
}
