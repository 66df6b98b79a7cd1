namespace Velkaris.Game.Battle;

/// <summary>Destroy every enemy of every wave in time.</summary>
public sealed class FM_DestroyAllEnemies : FightMission
{
    public override void Update()
    {
        if (FightMissionHelper.CheckEnemyAllDeath())
        {
            IsSuccess = true;
        }
        else
        {
            JudgeFleetAndClock();
        }
    }
}
