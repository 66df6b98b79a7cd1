namespace Velkaris.Game.Battle;

/// <summary>Destroy the enemy ships of one template before any of them reaches a place.</summary>
public sealed class FM_Chase(int shipId, Vector3 location) : ShipMission(shipId)
{
    public int ChaseCount => FightMissionHelper.GetEnemySpaceshipCount(ShipId);

    public Vector3 Location => location;

    /// <summary>0 until the first of them has appeared.</summary>
    public float ChaseRadius => Ships is [var first, ..] ? first.GetMaxRadius() : 0;

    public override void Update()
    {
        IsSuccess = Muster(GameProxy.Instance.LogicRequestEnemyArmyInGame(), ChaseCount) && AreAllLost;
        foreach (var ship in Ships)
        {
            IsFailure |= ship.IsLiving() && FightMissionHelper.ArrivePoint(ship, location);
        }

        JudgeFleetAndClock();
    }
}
