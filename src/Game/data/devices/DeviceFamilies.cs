namespace Velkaris.Game.Data;

/// <summary>Which family of the menus a device's skill belongs to.</summary>
public static class DeviceFamilies
{
    /// <summary>
    /// The guided and tactical weapons fire as their plain kin do, and the support devices other than shields and drones
    /// are grouped together, so that a player who asks for beams gets the lances and ion beams too.
    /// </summary>
    public static DeviceType2 Of(SkillType skill) => skill switch
    {
        SkillType.Projectile or SkillType.TacticalProjectile => DeviceType2.Projectile,
        SkillType.Rocket or SkillType.TacticalRocket => DeviceType2.GuidedMissile,
        SkillType.Beam or SkillType.GuideBeam or SkillType.TacticalBeam => DeviceType2.Beam,
        SkillType.Uav => DeviceType2.UAV,
        SkillType.Shield => DeviceType2.Shield,
        _ => DeviceType2.SubSystem,
    };
}
