namespace Velkaris.Game.Battle;

/// <summary>A recent attacker and the seconds for which it is still remembered.</summary>
public record struct AttackCache(Node attack, float time);
