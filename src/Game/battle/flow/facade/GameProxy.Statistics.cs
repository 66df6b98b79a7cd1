namespace Velkaris.Game.Battle;

// Counting ships as they come and go, and what each has dealt and spent.
public sealed partial class GameProxy
{
    private const int ShipsDestroyedAchievement = 13;

    public void LogicRequestAddSpaceship(Node? obj)
    {
        if (!obj.IsAlive())
        {
            return;
        }

        if (obj.IsPlayer())
        {
            Record.total_PlayerSpaceship_InWar++;
        }
        else if (obj.IsEnemy())
        {
            Record.total_EnemySpaceship_InWar++;
        }
        else
        {
            Record.total_NeutralSpaceship_InWar++;
        }

        Broadcast(FIGHT_MESSAGE.FIGHT_GAME_ADD_OBJ, obj);
    }

    public void LogicRequestRemoveSpaceship(Node? obj)
    {
        if (!obj.IsAlive())
        {
            return;
        }

        if (obj.IsPlayer())
        {
            Record.destroyed_PlayerSpaceship_InWar++;
        }
        else if (obj.IsEnemy())
        {
            Record.destroyed_EnemySpaceship_InWar++;
        }
        else
        {
            Record.destroyed_NeutralSpaceship_InWar++;
        }

        if (!obj.IsPlayer())
        {
            ServerData.instance.SubmitDestroyShip();
            PlayerAchievementLibrary.Instance.ChangeAchieveNumber(ShipsDestroyedAchievement, 1, true);
        }

        if (FightMissionSystem.Instance.IsRun)
        {
            AimEndingAt(obj);
        }

        Broadcast(FIGHT_MESSAGE.FIGHT_GAME_REMOVE_OBJ, obj);
    }

    public void LogicRequestStatisticsEnergy(Core? core, int cost)
    {
        if (currentData?.GetSpData(core) is { } record)
        {
            record.totalEnergyConsume += cost;
            record.perEnergyConsume = PerSecond(record.totalEnergyConsume, record.perEnergyConsume);
        }
    }

    private void statisticsDamage(int damage, int hotDamage, int electDamage, int kinectDamage, Node? attackGo)
    {
        if (currentData?.GetSpData(CreditedShip(attackGo)) is not { } record)
        {
            return;
        }

        record.totalDamage += damage;
        record.hotDamage += hotDamage;
        record.electricDamage += electDamage;
        record.kineticDamage += kinectDamage;
        record.perDamage = PerSecond(record.totalDamage, record.perDamage);
        record.maxDamage = Math.Max(record.maxDamage, damage);
        currentData.maxDamageCount = Math.Max(currentData.maxDamageCount, record.totalDamage);
    }

    /// <summary>The ship that a hit counts for: the attacker, or the carrier of an attacking drone.</summary>
    private static Core? CreditedShip(Node? attacker)
    {
        if (attacker.IsShip())
        {
            var ship = attacker.Get<Core>();
            if (ship is null)
            {
                Log.Error("攻击者找不到Core，视为错误！");
            }

            return ship;
        }

        if (!attacker.IsUav())
        {
            return null;
        }

        var drone = attacker.Get<UAVCore>();
        if (drone is null)
        {
            Log.Error("攻击者找不到UAVCore!!!");
        }
        else if (drone.Owner is null)
        {
            // No error: drones fight on after their carrier is lost.
            Log.Info("无人机的拥有者Core不存在！");
        }

        return drone?.Owner;
    }

    /// <summary>The training panel shows running averages, which must fall while the ship is idle.</summary>
    private void onUpdateData()
    {
        if (!IsTraining)
        {
            return;
        }

        foreach (var record in Record.playerDatas)
        {
            record.perDamage = PerSecond(record.totalDamage, record.perDamage);
            record.perEnergyConsume = PerSecond(record.totalEnergyConsume, record.perEnergyConsume);
        }
    }

    /// <summary>Before the first whole second there is nothing to divide by, and the figure stays as it was.</summary>
    private int PerSecond(int total, int current) => Record.playingTime > 0 ? total / Record.playingTime : current;
}
