namespace Velkaris.Game.Battle;

/// <summary>Marks the battle screen's stay and move buttons.</summary>
public sealed class AIPlane : Behaviour;
