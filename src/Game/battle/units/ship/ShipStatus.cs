namespace Velkaris.Game.Battle;

/// <summary>Who steers a ship: nobody, a warp, its behaviour tree, the player's route, a target lock or the retreat.</summary>
public enum ShipStatus
{
    Idle,
    JumpIn,
    JumpOut,
    AI,
    Custom,
    Lock,
    RunAway,
}
