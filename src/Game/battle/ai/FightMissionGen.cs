namespace Velkaris.Game.Battle;

/// <summary>Makes a level's objective from its definition.</summary>
public static class FightMissionGen
{
    public static FightMission? Convert(MissionDef def) => def.Id == 1 ? new FM_DestroyAllEnemies() : null;
}
