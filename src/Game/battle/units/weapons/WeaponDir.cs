namespace Velkaris.Game.Battle;

/// <summary>The side of its ship that a mount or a hint faces.</summary>
public enum WeaponDir
{
    Forward,
    Back,
    Left,
    Right,
}
