namespace Velkaris.Game.Battle;

/// <summary>How a computer-controlled ship moves in combat.</summary>
public enum CombatPreferences
{
    Immobility,
    DontMove,
    Mobility,
    SatellitesOrbiting,
    AttackTwoWing,
    AttackEngine,
    KeepDistance,
    MoveToPoint,
}
