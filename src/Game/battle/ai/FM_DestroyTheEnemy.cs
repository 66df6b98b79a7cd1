namespace Velkaris.Game.Battle;

/// <summary>Destroy the enemy ships of one template.</summary>
public sealed class FM_DestroyTheEnemy : FightMission;
