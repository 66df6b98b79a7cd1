namespace Velkaris.Game.Battle;

/// <summary>Destroy every enemy ship of one template, in whichever waves they come.</summary>
public sealed class FM_DestroyTheEnemy(int id) : ShipMission(id)
{
    public int EnemyId => ShipId;

    public int EnemyCount => FightMissionHelper.GetEnemySpaceshipCount(ShipId);

    public override void Update()
    {
        IsSuccess = Muster(GameProxy.Instance.LogicRequestEnemyArmyInGame(), EnemyCount) && AreAllLost;
        JudgeFleetAndClock();
    }
}
