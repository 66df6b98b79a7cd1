namespace Velkaris.Game.Battle;

/// <summary>An obstacle that drifts through the battle.</summary>
public sealed class ObstacleSkill : AbstractSkill;
