using Velkaris.Game.Battle;
using Velkaris.Game.Data;

namespace Velkaris.Driver;

/// <summary>
/// Fights a stage as a slow player does, by one plan: it glances at the battle now and then, brings the view over what
/// the plan is about by dragging empty space, sees only what the screen shows, and gives orders to the ships that it has
/// the time for. Its hand carries them out a moment after the look, from where the ships were at the look.
/// </summary>
internal sealed class SlowCommander(Session game, Plan plan)
{
    private const float EndingSeconds = 30;
    private const float CheckSeconds = 0.5f;

    // A hand is slower than an eye: the first drag goes a couple of seconds after the look that chose it.
    private const float HandDelay = 2.5f;

    // A view whose point of interest has drifted this far from the middle, in screen heights, is dragged back.
    private const float Drifted = 0.2f;

    // A player keeps ships off the panels at the screen's edges, in screen heights.
    private const float EdgeMargin = 0.12f;

    private const float GuardRange = 550;
    private const float BesideWard = 180;
    private const float AroundWard = 110;
    private const float AheadOfWard = 150;
    private const float BesideSpot = 60;
    private const float BesideRing = 150;
    private const int RingGuards = 2;

    // Ships this far apart are not seen in one view.
    private const float TogetherInView = 250;

    // In choosing a target, a unit of distance counts as much as this many points of life.
    private const float LifePerDistance = 8;

    private readonly Hand _hand = new(game);
    private Vector3? _enemySide;
    private Core? _target;
    private int _nextInHand;
    private int _stage;
    private float _start;

    private static Watch Watch => Watch.Glances;

    private static FightMission? Mission => FightMissionSystem.Instance.Mission;

    /// <summary>From the title screen to the result window. The words of the defeat advice are read there.</summary>
    public BattleReport Fight(int stage, out string advice)
    {
        game.EnterBattle(stage);
        game.Click("BTN_Start");
        var (record, start) = (GameProxy.Instance.Record, Time.Real);
        (_stage, _start) = (stage, start);
        for (var nextLook = (float)Watch.FirstSecond; !record.IsSettled; game.Seconds(CheckSeconds))
        {
            if (Time.Real - start >= nextLook)
            {
                Look();
                nextLook += Watch.EverySeconds;
            }
        }

        var seconds = (int)(Time.Real - start);
        var fleet = record.playerDatas.ConvertAll(ship => ship.spaceship);
        var damage = 1 - (float)fleet.Sum(ship => ship.currentCoreLife) / fleet.Sum(ship => ship.CoreLife);
        var report = new BattleReport(record.IsWon, seconds, fleet.Count(ship => ship.currentCoreLife == 0), damage);
        var window = record.IsWon ? "ui1009p_Vitory" : "ui1008p_Failure";
        game.WaitUntil(() => game.IsShown(window), EndingSeconds);
        advice = record.IsWon ? "" : game.Widget($"{window}/UI_Add/Label").Get<Label>()!.PlainText;
        Reason = record.IsWon ? "" : game.TextOf($"{window}/Label_Reason");
        return report;
    }

    /// <summary>How many orders the hand began, and how many found their ship.</summary>
    public (int Begun, int Reached) Orders => _hand.Count;

    /// <summary>Why the battle was lost, as the defeat screen says it.</summary>
    public string Reason { get; private set; } = "";

    private static float Distance(Core from, Core to) => Vector3.Distance(from.Node.Position, to.Node.Position);

    private static Vector3 Middle(IEnumerable<Vector3> points) => points.Aggregate(Vector3.Zero, (sum, point) => sum + point) / points.Count();

    private static Core? Ward => Mission switch
    {
        FM_Convoy { Ship: { } ship } when ship.IsLiving() => ship,
        FM_RescueShip rescue => rescue.Ships.Where(ship => ship.IsLiving()).OrderByDescending(ship => ship.Properties.spaceship.currentCoreLife).FirstOrDefault(),
        _ => null,
    };

    private void Look()
    {
        var fleet = game.Fleet.FindAll(ship => ship.IsLiving());
        if (fleet.Count == 0)
        {
            return;
        }

        var ward = plan is Plan.Guard or Plan.Escort or Plan.Sentries ? Ward : null;
        var ring = plan == Plan.RingGuard && Mission is FM_Chase chase ? chase.Location : (Vector3?)null;
        if (plan == Plan.Sentries && ward is not null)
        {
            // The guards' place is judged once, from the enemy in sight at the first look; the hunters are watched after.
            BringIntoView(_enemySide is null || Guards(fleet).Exists(guard => !IsBeside(guard, fleet, ward)) ? ward.Node.Position
                : Middle(fleet.Except(Guards(fleet)).DefaultIfEmpty(ward).Select(ship => ship.Node.Position)));
            _enemySide ??= EnemySide(ward, fleet);
        }
        else
        {
            BringIntoView(ward?.Node.Position ?? Middle(ShipsToWatch(fleet, ring).Select(ship => ship.Node.Position)));
        }

        var enemies = game.Enemies.FindAll(ship => ship.IsLiving() && ship.IsInState(ShipStatus.AI) && IsSeen(ship));
        var orders = fleet.Select(ship => OrderFor(ship, fleet, enemies, ward, ring)).Where(order => !order.IsEmpty).ToList();
        var inHand = InHand(orders);
        game.Shot($"stage{_stage}-{plan}-{(int)(Time.Real - _start):000}-look");
        game.Seconds(HandDelay);
        inHand.ForEach(_hand.Carry);
        game.Shot($"stage{_stage}-{plan}-{(int)(Time.Real - _start):000}-done");
    }

    /// <summary>
    /// The guards while any is still on its way to the ring, and then the others; else the whole fleet. Of two guards that
    /// have drifted apart, the eye follows the one further from the ring, as the empty space between them shows neither.
    /// </summary>
    private static List<Core> ShipsToWatch(List<Core> fleet, Vector3? ring)
    {
        if (ring is not { } place || fleet.Count <= RingGuards)
        {
            return fleet;
        }

        var guards = Guards(fleet);
        var away = guards.FindAll(guard => Vector3.Distance(guard.Node.Position, place) > BesideRing);
        if (away.Count == 0)
        {
            return fleet.Except(guards).ToList();
        }

        var furthest = away.MaxBy(guard => Vector3.Distance(guard.Node.Position, place))!;
        return away.FindAll(guard => Distance(guard, furthest) <= TogetherInView);
    }

    private static List<Core> Guards(List<Core> fleet) => [.. fleet.OrderByDescending(ship => ship.Properties.spaceship.CoreLife).Take(RingGuards)];

    /// <summary>Drags empty space until the point lies near the middle of the screen, if it has drifted away from there.</summary>
    private void BringIntoView(Vector3 point)
    {
        var middle = Screen.Size / 2;
        if (Vector2.Distance(game.ScreenPoint(point), middle) > Drifted * Screen.Height)
        {
            game.PanOnto(() => point, middle);
        }
    }

    /// <summary>The ships that this look has the time to order, taken in turn; guards on their way to the ring first.</summary>
    private List<Order> InHand(List<Order> orders)
    {
        var first = orders.FindAll(order => order.Holding == true && order.To is not null);
        var rest = orders.Except(first).ToList();
        var hand = first.Take(Watch.ShipsPerLook).ToList();
        for (var turn = 0; hand.Count < Watch.ShipsPerLook && turn < rest.Count; turn++)
        {
            hand.Add(rest[(_nextInHand + turn) % rest.Count]);
        }

        _nextInHand = rest.Count == 0 ? 0 : (_nextInHand + Watch.ShipsPerLook) % rest.Count;
        return hand;
    }

    private Order OrderFor(Core ship, List<Core> fleet, List<Core> enemies, Core? ward, Vector3? ring)
    {
        var order = new Order(ship, game.PointOf(ship));
        if (!IsOnScreen(order.From))
        {
            return order;
        }

        switch (plan)
        {
            case Plan.RingGuard when ring is { } place && Guards(fleet).Contains(ship):
                var near = Vector3.Distance(ship.Node.Position, place) <= BesideRing;
                return order with
                {
                    Holding = ship.AI.AiName == AIController.AI_NAME_ALERT ? null : true,
                    To = near ? null : ScreenSpot(place),
                    Devices = DevicesOfUse(ship, enemies.Where(IsMarked)),
                };
            case Plan.Sentries when ward is not null && Guards(fleet).Contains(ship):
                return order with
                {
                    Holding = ship.AI.AiName == AIController.AI_NAME_ALERT ? null : true,
                    To = IsBeside(ship, fleet, ward) ? null : ScreenSpot(SentrySpot(ship, fleet, ward)),
                    Devices = DevicesOfUse(ship, enemies),
                };
            case Plan.Guard or Plan.Escort when ward is not null:
                var attackers = enemies.FindAll(enemy => Distance(ward, enemy) <= GuardRange);
                if (attackers.Count == 0)
                {
                    var spot = plan == Plan.Escort && Mission is FM_Convoy convoy
                        ? ward.Node.Position + (convoy.Location - ward.Node.Position).Normalized * AheadOfWard
                        : ward.Node.Position;
                    spot += Around(fleet.IndexOf(ship), fleet.Count) * AroundWard / 2;
                    return Vector3.Distance(ship.Node.Position, spot) > BesideWard ? order with { To = ScreenSpot(spot) } : order;
                }

                return Attack(order, fleet, attackers, holding: false);
            default:
                return Attack(order, fleet, enemies, holding: false);
        }
    }

    /// <summary>From the ward towards the middle of the enemies in sight, or towards the fleet when none is.</summary>
    private Vector3 EnemySide(Core ward, List<Core> fleet)
    {
        var seen = game.Enemies.FindAll(ship => ship.IsLiving() && IsSeen(ship));
        var towards = Middle(seen.Count > 0 ? seen.Select(enemy => enemy.Node.Position) : fleet.Select(ship => ship.Node.Position));
        return ((towards - ward.Node.Position) with { Y = 0 }).Normalized;
    }

    /// <summary>Where a guard stands: beside the ward on the enemy's side, the two guards a little apart.</summary>
    private Vector3 SentrySpot(Core ship, List<Core> fleet, Core ward)
    {
        var side = _enemySide ?? EnemySide(ward, fleet);
        var across = new Vector3(-side.Z, 0, side.X) * (Guards(fleet).IndexOf(ship) == 0 ? BesideSpot : -BesideSpot);
        return ward.Node.Position + side * AroundWard + across;
    }

    private bool IsBeside(Core ship, List<Core> fleet, Core ward) => Vector3.Distance(ship.Node.Position, SentrySpot(ship, fleet, ward)) <= BesideSpot;

    /// <summary>Lets the ship go on the fleet's target, and sets it Hunting unless it is to hold.</summary>
    private Order Attack(Order order, List<Core> fleet, List<Core> enemies, bool holding)
    {
        var ship = order.Ship;
        var stance = ship.AI.AiName == AIController.AI_NAME_ALERT != holding ? holding : (bool?)null;
        if (enemies.Count == 0)
        {
            // A ship that stands still with nothing in sight is picked, and its button read.
            return ship.Engine.currSpeed < 1 ? order with { Holding = stance } : order;
        }

        var choices = enemies.FindAll(IsUrgent) is { Count: > 0 } urgent ? urgent : enemies;
        var target = _target = _target is not null && choices.Contains(_target) ? _target : choices.MinBy(enemy =>
            enemy.Properties.spaceship.currentCoreLife + LifePerDistance * fleet.Average(one => Distance(one, enemy)))!;
        return order with
        {
            To = ship.GetTarget() == target.Node ? null : IsOnScreen(game.PointOf(target)) ? game.PointOf(target) : ScreenSpot(target.Node.Position),
            Holding = stance,
            Devices = DevicesOfUse(ship, [target]),
        };
    }

    private List<DeviceCore> DevicesOfUse(Core ship, IEnumerable<Core> targets) =>
        [.. ship.Device.TacticDeviceCores.Where(tactic => tactic.canUse && tactic.canEnergy(ship)
            && targets.Any(target => Tactics.IsOfUse(ship, target, tactic.device)))];

    private static Vector3 Around(int index, int count) =>
        new(MathF.Cos(2 * MathF.PI * index / count), 0, MathF.Sin(2 * MathF.PI * index / count));

    /// <summary>Where on the screen a place of the battle lies, or as far towards it as the screen reaches.</summary>
    private Vector2 ScreenSpot(Vector3 place)
    {
        var margin = EdgeMargin * Screen.Height;
        return Vector2.Clamp(game.ScreenPoint(place), new Vector2(margin), Screen.Size - new Vector2(margin));
    }

    private static bool IsOnScreen(Vector2 point) => point == Vector2.Clamp(point, Vector2.Zero, Screen.Size);

    private static bool IsMarked(Core enemy) => Mission is ShipMission mission && mission.Ships.Contains(enemy);

    /// <summary>A marked enemy shows where it is at the screen's edge; any other must be on the screen.</summary>
    private bool IsSeen(Core enemy) => IsMarked(enemy) || IsOnScreen(game.PointOf(enemy));

    /// <summary>What the objective names: a marked enemy, or one that is after a ship to be protected.</summary>
    private bool IsUrgent(Core enemy) => IsMarked(enemy) || game.Neutrals.Exists(ward => enemy.GetTarget() == ward.Node);
}
