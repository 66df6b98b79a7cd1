namespace Velkaris.Game.Battle;

/// <summary>Fans one emission out over its virtual muzzles.</summary>
public sealed class VirtualSkill : AbstractSkill;
