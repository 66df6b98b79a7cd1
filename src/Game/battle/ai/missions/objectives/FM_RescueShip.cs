namespace Velkaris.Game.Battle;

/// <summary>Destroy the enemy while at least one neutral ship of a template still lives.</summary>
public sealed class FM_RescueShip(int shipId) : ShipMission(shipId)
{
    public int RescueShipCount => FightMissionHelper.GetNeutralSpaceshipCount(ShipId);

    public override void Update()
    {
        IsFailure = Muster(GameProxy.Instance.LogicRequestNeutralArmyInGame(), RescueShipCount) && AreAllLost;
        JudgeFleetAndClock(FightMissionHelper.CheckEnemyAllDeath());
    }
}
