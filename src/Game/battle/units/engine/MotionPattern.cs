namespace Velkaris.Game.Battle;

/// <summary>The ways in which an engine can steer.</summary>
public enum MotionPattern
{
    Immobility,
    MoveToPoint,
    MoveToWing,
    MoveToRear,
    Mobility,
    MobilityWithHead,
    KeepDistance,
    Dive,
}
