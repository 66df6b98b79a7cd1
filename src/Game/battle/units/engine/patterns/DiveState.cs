namespace Velkaris.Game.Battle;

/// <summary>The phases of a diving pass.</summary>
public enum DiveState
{
    Prepare,
    Dive,
    DiveFinished,
    Regain,
}
