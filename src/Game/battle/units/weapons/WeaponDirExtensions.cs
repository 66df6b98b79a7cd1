namespace Velkaris.Game.Battle;

/// <summary>Turns a side of a ship into a world direction.</summary>
public static class WeaponDirExtensions
{
    /// <summary>That side's direction, flattened onto the battle plane and not normalised.</summary>
    public static Vector3 On(this WeaponDir dir, Node ship)
    {
        var direction = dir switch
        {
            WeaponDir.Back => -ship.Forward,
            WeaponDir.Left => -ship.Right,
            WeaponDir.Right => ship.Right,
            _ => ship.Forward,
        };
        return direction with { Y = 0 };
    }
}
