namespace Velkaris.Game.Battle.Trees;

// Conditions on the state of the battle and on the ships around.

/// <summary>In seconds; the bounds are excluded.</summary>
public sealed class RemainingTimeOfFight() : ConditionNode("战斗剩余时间")
{
    public int minNumber;
    public int maxNumber;

    public override object? OnCalculate(Node ship) =>
        Met(GameProxy.Instance.GameData?.totalTime is { } left && minNumber < left && left < maxNumber);
}

/// <summary>Met when a number of ships lies within two bounds.</summary>
public abstract class ShipCountCondition(string name) : OwnShipCondition(name)
{
    public AICamp camp;
    public int MinCount;
    public int MaxCount;

    /// <summary>Null is not met.</summary>
    protected abstract int? CountShips(Core ship);

    protected sealed override object? Test(Core ship) => Met(CountShips(ship) is { } count && count.IsWithin(MinCount, MaxCount));
}

/// <summary>Self means the player's living ships and Target the enemy's, whichever side runs the tree.</summary>
public sealed class ShipCountOfFightScene() : ShipCountCondition("战场战舰数目")
{
    protected override int? CountShips(Core ship) => (camp, GameProxy.Instance.GameData) switch
    {
        (AICamp.Self, { } data) => data.total_PlayerSpaceship_InWar - data.destroyed_PlayerSpaceship_InWar,
        (AICamp.Target, { } data) => data.total_EnemySpaceship_InWar - data.destroyed_EnemySpaceship_InWar,
        _ => null,
    };
}

public sealed class ShipCountOfRadar() : ShipCountCondition("雷达范围战舰数目")
{
    protected override int? CountShips(Core ship) => OnRadar(ship, camp)?.Count ?? 0;
}

/// <summary>Not met while the radar shows none of that side.</summary>
public sealed class ShipCountOfFireRange() : ShipCountCondition("射程范围战舰数目")
{
    protected override int? CountShips(Core ship)
    {
        if (OnRadar(ship, camp) is not { Count: > 0 } others)
        {
            return null;
        }

        var count = 0;
        foreach (var other in others)
        {
            count += other.IsAlive() && Vector3.Distance(other.Node.Position, ship.Node.Position) <= ship.Properties.spaceship.FireArea ? 1 : 0;
        }

        return count;
    }
}

/// <summary>Never met for the neutrals.</summary>
public sealed class SpaceshipBeDestroy() : ConditionNode("战舰被摧毁数量")
{
    public Camp campType;
    public int minNumber;
    public int maxNumber;
    public int currentNumber;

    public override object? OnCalculate(Node ship)
    {
        currentNumber = (campType, GameProxy.Instance.GameData) switch
        {
            (Camp.Player, { } data) => data.destroyed_PlayerSpaceship_InWar,
            (Camp.Enemy, { } data) => data.destroyed_EnemySpaceship_InWar,
            _ => currentNumber,
        };
        return Met(campType != Camp.Neutrality && currentNumber.IsWithin(minNumber, maxNumber));
    }
}

/// <summary>Ships on the radar; Player means the own side. The count is the result.</summary>
public sealed class SpaceshipLeftNumber() : OwnShipCondition("战舰剩余数量")
{
    public Camp campType;
    public int minNumber;
    public int maxNumber;

    /// <summary>Always null in files.</summary>
    public object? l;

    public bool init;

    protected override object? Test(Core ship)
    {
        var count = SearchArmy(ship, campType)?.Count ?? 0;
        if (!init)
        {
            init = true;
            Log.Info($"{campType switch { Camp.Player => "玩家", Camp.Enemy => "敌人", _ => "中立" }}战舰剩余数量：{count}");
        }

        return count.IsWithin(minNumber, maxNumber) ? count : null;
    }
}

/// <summary>The enemies on the radar against the own side, as a ratio or a difference, which is the result.</summary>
public sealed class SpaceshipsNumberOfBothCamp() : OwnShipCondition("敌我战舰数量对比")
{
    public bool usedPercent;
    public int minNumber;
    public int maxNumber;
    public float minPercent;
    public float maxPercent;
    public bool init;

    protected override object? Test(Core ship)
    {
        init = true;
        var (enemies, own) = (ship.Radar.GetEnemySpaceShips().Count, ship.Radar.GetOwnSpaceShips().Count);
        var (ratio, difference) = ((float)enemies / own, enemies - own);
        return usedPercent
            ? Reported(ratio.IsWithin(minPercent, maxPercent)) is null ? null : ratio
            : Reported(difference.IsWithin(minNumber, maxNumber)) is null ? null : (object)difference;
    }
}

/// <summary>The drones of the ships on the radar; Player means the own side. The count is the result.</summary>
public sealed class UAVNumber() : OwnShipCondition("无人机数量")
{
    public Camp campType;
    public int minNumber;
    public int maxNumber;
    public bool init;

    protected override object? Test(Core ship)
    {
        init = true;
        var count = TotalNumber(SearchArmy(ship, campType));
        if (!count.IsWithin(minNumber, maxNumber))
        {
            return null;
        }

        Log.Info($"无人机数量: {count}");
        return count;
    }

    private static int TotalNumber(List<Core>? ships)
    {
        var total = 0;
        for (var i = 0; i < ships?.Count; i++)
        {
            total += ships[i].OrNull()?.Device.OnGetUAVCount() ?? 0;
        }

        return total;
    }
}
