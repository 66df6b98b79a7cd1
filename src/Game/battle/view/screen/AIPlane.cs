namespace Velkaris.Game.Battle;

/// <summary>Marks the two buttons that switch a ship's AI.</summary>
public sealed class AIPlane : Behaviour;
