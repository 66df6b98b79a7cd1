namespace Velkaris.Game.Battle;

/// <summary>A shield around a ship or drone.</summary>
public sealed class ShieldSkill : AbstractSkill;
