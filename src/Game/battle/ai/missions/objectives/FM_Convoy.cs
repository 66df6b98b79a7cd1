namespace Velkaris.Game.Battle;

/// <summary>Bring one ship to a place alive.</summary>
public sealed class FM_Convoy(int shipId, Vector3 location) : ShipMission(shipId)
{
    public Core? Ship { get; private set; }

    public Vector3 Location => location;

    public override void Start()
    {
        Ship = FightMissionHelper.FindShip(ShipId);
        Ship?.SetMoveTarget(location);
        if (Ship is null)
        {
            Log.Error($"[护送] 没有找到{ShipId}的Core!");
        }
    }

    public override void Update()
    {
        if (!Ship.IsLiving() || FightMissionHelper.CheckPlayerAllDeath())
        {
            IsFailure = true;
        }
        else
        {
            JudgeFleetAndClock(FightMissionHelper.ArrivePoint(Ship, location));
        }
    }
}
