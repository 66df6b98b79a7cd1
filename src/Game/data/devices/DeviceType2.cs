namespace Velkaris.Game.Data;

/// <summary>The device families that the menus sort by.</summary>
public enum DeviceType2
{
    Projectile = 1,
    GuidedMissile = 2,
    Beam = 3,
    UAV = 4,
    Shield = 5,
    SubSystem = 6,
}
