/*
 * Collects the neutral ships as they appear; losing them all is failure, and the death of all
 * enemies is success.
 */
namespace Velkaris.Game.Battle;

/// <summary>Destroy the enemy while at least one neutral ship of a template still lives.</summary>
public sealed class FM_RescueShip(int shipId) : ShipMission
{
    private readonly List<Core> rescueShips = [];
    private readonly string m_rescueShipName = FightMissionHelper.GetShipName(shipId);
    private readonly int rescueShipCount = FightMissionHelper.GetNeutralSpaceshipCount(shipId);

    public int RescueShipCount => rescueShipCount;

    public override int ShipId => shipId;

    public override List<Core> Ships => rescueShips;

    protected override string ShipName => m_rescueShipName;

    public override void Update()
    {
        // Ships still to come keep this false. If the last of them falls in the same frame as the
        // last enemy, both flags are set, which is not a win.
        IsFailure = Muster(GameProxy.Instance.LogicRequestNeutralArmyInGame(), rescueShipCount) && AreAllLost;
        JudgeFleetAndClock(FightMissionHelper.CheckEnemyAllDeath());
    }
}
