namespace Velkaris.Game.Battle;

/// <summary>Marks the point below a weapon mount from which tactical skills are launched.</summary>
public sealed class Tactical : Component;
