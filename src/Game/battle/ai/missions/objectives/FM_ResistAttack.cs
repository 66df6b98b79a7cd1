namespace Velkaris.Game.Battle;

/// <summary>Survive until the time is up, or the enemy is.</summary>
public sealed class FM_ResistAttack : FightMission
{
    public override void Update() => JudgeFleetAndClock(FightMissionHelper.CheckEnemyAllDeath() || FightMissionHelper.CheckGameTotalTime());
}
