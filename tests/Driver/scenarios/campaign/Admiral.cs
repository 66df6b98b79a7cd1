using Velkaris.Game.Battle;
using Velkaris.Game.Data;

namespace Velkaris.Driver;

/// <summary>
/// Fights a stage with the orders that every player learns, routes, targets and the tactical buttons, given straight to
/// the ships by a commander who watches the whole field every second.
/// </summary>
internal sealed class Admiral(Session game)
{
    private const float EndingSeconds = 30;
    private const float CloseRange = 200;
    private const float GuardRange = 550;

    // In choosing a target, a unit of distance counts as much as this many points of life.
    private const float LifePerDistance = 8;

    private Core? _target;

    private static Watch Watch => Watch.Close;

    private static GameProxy Battle => GameProxy.Instance;

    /// <summary>From the title screen to the result window.</summary>
    public BattleReport Fight(int stage, bool givesOrders = true)
    {
        game.EnterBattle(stage);
        return Command(givesOrders);
    }

    /// <summary>From the battle's start button to the result window.</summary>
    public BattleReport Command(bool givesOrders = true)
    {
        game.Click("BTN_Start");
        var (record, start) = (Battle.Record, Time.Real);
        for (var second = 0; !record.IsSettled; second++)
        {
            if (givesOrders && Watch.IsLookingAt(second))
            {
                GiveOrders();
            }

            game.Seconds(1);
        }

        var seconds = (int)(Time.Real - start);
        var fleet = record.playerDatas.ConvertAll(ship => ship.spaceship);
        var damage = 1 - (float)fleet.Sum(ship => ship.currentCoreLife) / fleet.Sum(ship => ship.CoreLife);
        var report = new BattleReport(record.IsWon, seconds, fleet.Count(ship => ship.currentCoreLife == 0), damage);
        game.WaitUntil(() => game.IsShown(record.IsWon ? "ui1009p_Vitory" : "ui1008p_Failure"), EndingSeconds);
        return report;
    }

    private static float Distance(Core from, Core to) => Vector3.Distance(from.Node.Position, to.Node.Position);

    private static void SendTo(Core ship, Vector3 place)
    {
        var route = new EnginePath();
        route.AddPoint(place);
        ship.SetPath(route);
        ship.ChangeState(ShipStatus.Custom);
    }

    private void GiveOrders()
    {
        var fleet = game.Fleet.FindAll(ship => ship.IsLiving());
        var enemies = game.Enemies.FindAll(ship => ship.IsLiving() && ship.IsInState(ShipStatus.AI));
        if (FightMissionSystem.Instance.Mission is FM_Convoy { Ship: { IsDead: false } ward })
        {
            enemies.RemoveAll(enemy => Distance(ward, enemy) > GuardRange);
            if (enemies.Count == 0)
            {
                fleet.ForEach(ship => SendTo(ship, ward.Node.Position + Vector3.Forward * CloseRange / 2));
            }
        }

        if (fleet.Count == 0 || enemies.Count == 0)
        {
            return;
        }

        var choices = enemies.FindAll(IsUrgent) is { Count: > 0 } urgent ? urgent : enemies;
        var target = _target = _target is not null && choices.Contains(_target) ? _target : choices.MinBy(enemy =>
            enemy.Properties.spaceship.currentCoreLife + LifePerDistance * fleet.Average(ship => Distance(ship, enemy)))!;
        foreach (var ship in fleet)
        {
            if (ship.GetTarget() != target.Node)
            {
                ship.SetPath(new EnginePath());
                ship.SetTarget(target.Node);
            }

            FireDevices(ship, target);
        }
    }

    /// <summary>Fires each tactical device of the ship that is ready and of use against the target.</summary>
    private static void FireDevices(Core ship, Core target)
    {
        foreach (var tactic in ship.Device.TacticDeviceCores)
        {
            if (tactic.canUse && tactic.canEnergy(ship) && Tactics.IsOfUse(ship, target, tactic.device))
            {
                Battle.Broadcast(FIGHT_MESSAGE.CORE_SKILL_FIRE, ship, tactic);
            }
        }
    }

    /// <summary>What the briefing warns of: a marked enemy, or one that is after a ship to be protected.</summary>
    private bool IsUrgent(Core enemy) => FightMissionSystem.Instance.Mission is ShipMission mission
        && (mission.Ships.Contains(enemy) || game.Neutrals.Exists(ward => enemy.GetTarget() == ward.Node));
}
