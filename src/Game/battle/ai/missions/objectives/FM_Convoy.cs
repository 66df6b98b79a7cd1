/*
 * Start finds the escorted ship and sends it towards the goal; Update then fails the objective if
 * the ship or the player's fleet is lost, and otherwise tests for arrival before the clock.
 */
namespace Velkaris.Game.Battle;

/// <summary>Bring one ship to a place alive.</summary>
public sealed class FM_Convoy(int shipId, Vector3 location) : ShipMission
{
    private readonly string convoyShipName = FightMissionHelper.GetShipName(shipId);
    private Core? convoyShip;

    public Core? Ship => convoyShip;

    public Vector3 Location => location;

    public override int ShipId => shipId;

    /// <summary>Always empty: the one ship is <see cref="Ship"/>.</summary>
    public override List<Core> Ships { get; } = [];

    protected override string ShipName => convoyShipName;

    public override void Start()
    {
        convoyShip = FightMissionHelper.FindShip(shipId);
        convoyShip?.SetMoveTarget(location);
        if (convoyShip is null)
        {
            Log.Error($"[护送] 没有找到{shipId}的Core!");
        }
    }

    public override void Update()
    {
        if (!convoyShip.IsLiving() || FightMissionHelper.CheckPlayerAllDeath())
        {
            IsFailure = true;
        }
        else
        {
            // ArrivePoint also makes the ship jump out. A ship of radius 20 arrives within 17 of
            // the place, and arriving in the very frame that time runs out still wins.
            JudgeFleetAndClock(FightMissionHelper.ArrivePoint(convoyShip, location));
        }
    }
}
