using Velkaris.Game.Battle;
using Velkaris.Game.Data;

namespace Velkaris.Driver;

/// <summary>
/// Fights a stage with the orders that every player learns: routes, targets and the tactical buttons, as often and as
/// keenly as its <see cref="Watch"/> lets it. One that keeps to the briefings meets runners as the briefing says: it sets
/// its two stoutest ships Holding and parks them on the jump point, leaves their aim to them and lets the others hunt.
/// </summary>
internal sealed class Admiral(Session game, Watch? watch = null, bool keepsToBriefings = false)
{
    private const float EndingSeconds = 30;
    private const float LanceArc = 8;
    private const float CloseRange = 200;
    private const float GuardRange = 550;
    private const float BesideRing = 150;
    private const int RingGuards = 2;

    // In choosing a target, a unit of distance counts as much as this many points of life.
    private const float LifePerDistance = 8;

    private Core? _target;
    private int _nextInHand;

    private Watch Watch { get; } = watch ?? Watch.Close;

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

    private static bool IsOfUse(Core ship, Core target, Device device) => device.tacticalLaunchType switch
    {
        TacticalLaunchType.Line => Distance(ship, target) < device.skill.maxShootRange
            && Maths.Angle(ship.Node.Forward, target.Node.Position - ship.Node.Position) < LanceArc,
        _ when device.skill.type == SkillType.EMP => Distance(ship, target) < CloseRange,
        _ when device.skill.maxShootRange > 0 => Distance(ship, target) < device.skill.maxShootRange,
        _ => ship.OnBeAttackByHowMuchSpaceship() > 0,
    };

    private void GiveOrders()
    {
        var fleet = game.Fleet.FindAll(ship => ship.IsLiving());
        if (!Watch.SeesWholeField && fleet.Count > 0)
        {
            LookAt(fleet);
        }

        if (keepsToBriefings && FightMissionSystem.Instance.Mission is FM_Chase chase)
        {
            GuardJumpPoint(fleet, chase);
            return;
        }

        var enemies = game.Enemies.FindAll(ship => ship.IsLiving() && ship.IsInState(ShipStatus.AI) && IsSeen(ship));
        if (FightMissionSystem.Instance.Mission is FM_Convoy { Ship: { IsDead: false } ward })
        {
            enemies.RemoveAll(enemy => Distance(ward, enemy) > GuardRange);
            if (enemies.Count == 0)
            {
                InHand(fleet).ForEach(ship => SendTo(ship, ward.Node.Position + Vector3.Forward * CloseRange / 2));
            }
        }

        if (fleet.Count == 0 || enemies.Count == 0)
        {
            return;
        }

        var choices = enemies.FindAll(IsUrgent) is { Count: > 0 } urgent ? urgent : enemies;
        var target = _target = _target is not null && choices.Contains(_target) ? _target : choices.MinBy(enemy =>
            enemy.Properties.spaceship.currentCoreLife + LifePerDistance * fleet.Average(ship => Distance(ship, enemy)))!;
        foreach (var ship in InHand(fleet))
        {
            if (ship.GetTarget() != target.Node)
            {
                ship.SetPath(new EnginePath());
                ship.SetTarget(target.Node);
            }

            FireDevices(ship, target);
        }
    }

    /// <summary>Each guard in hand is set Holding and sent onto the ring, where it fires its devices at a runner in reach.</summary>
    private void GuardJumpPoint(List<Core> fleet, FM_Chase chase)
    {
        var runners = chase.Ships.FindAll(runner => runner.IsLiving());
        foreach (var ship in InHand([.. fleet.OrderByDescending(ship => ship.Properties.spaceship.CoreLife).Take(RingGuards)]))
        {
            if (ship.AI.AiName != AIController.AI_NAME_ALERT)
            {
                Preferences.SetString(FightDefines.Prefs_SAVE_AIPrefix + ship.Properties.spaceship.uniqueId.ToText(),
                    AIController.AI_NAME_ALERT);
                ship.AI.ChangeAi(AIController.AI_NAME_ALERT);
            }

            // A ship sails on a little past the end of its route, and one seen beside the ring is left there.
            if (Vector3.Distance(ship.Node.Position, chase.Location) > BesideRing && !ship.IsInState(ShipStatus.Custom))
            {
                SendTo(ship, chase.Location);
            }

            runners.ForEach(runner => FireDevices(ship, runner));
        }
    }

    /// <summary>Fires each tactical device of the ship that is ready and of use against the target.</summary>
    private static void FireDevices(Core ship, Core target)
    {
        foreach (var tactic in ship.Device.TacticDeviceCores)
        {
            if (tactic.canUse && tactic.canEnergy(ship) && IsOfUse(ship, target, tactic.device))
            {
                Battle.Broadcast(FIGHT_MESSAGE.CORE_SKILL_FIRE, ship, tactic);
            }
        }
    }

    /// <summary>The ships that this look has the time to order, taken in turn.</summary>
    private List<Core> InHand(List<Core> fleet)
    {
        if (fleet.Count <= Watch.ShipsPerLook)
        {
            return fleet;
        }

        var hand = Enumerable.Range(_nextInHand, Watch.ShipsPerLook).Select(turn => fleet[turn % fleet.Count]).ToList();
        _nextInHand = (_nextInHand + Watch.ShipsPerLook) % fleet.Count;
        return hand;
    }

    /// <summary>Brings the camera over the middle of the fleet, as a player does whose ships have hunted off the screen.</summary>
    private void LookAt(List<Core> fleet)
    {
        var middle = fleet.Aggregate(Vector3.Zero, (sum, ship) => sum + ship.Node.Position) / fleet.Count;
        FightCameraController.Instance?.SetFocus(middle);
        game.Frames();
    }

    /// <summary>A marked enemy shows where it is at the screen's edge; any other must be on the screen.</summary>
    private bool IsSeen(Core enemy) => Watch.SeesWholeField
        || (FightMissionSystem.Instance.Mission is ShipMission mission && mission.Ships.Contains(enemy))
        || game.PointOf(enemy) is var point && point == Vector2.Clamp(point, Vector2.Zero, Screen.Size);

    /// <summary>What the briefing warns of: a marked enemy, or one that is after a ship to be protected.</summary>
    private bool IsUrgent(Core enemy) => FightMissionSystem.Instance.Mission is ShipMission mission
        && (mission.Ships.Contains(enemy) || game.Neutrals.Exists(ward => enemy.GetTarget() == ward.Node));
}
