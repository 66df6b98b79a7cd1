namespace Velkaris.Game.Battle;

/// <summary>Fires the shots of one emission from one muzzle.</summary>
public sealed class CombinationSkill : AbstractSkill;
