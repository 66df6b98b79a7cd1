namespace Velkaris.Game.Battle;

/// <summary>A candidate target and its distance from the scanning ship when it was seen.</summary>
public readonly record struct AttackInfo<T>(T attackObject, float distance);
