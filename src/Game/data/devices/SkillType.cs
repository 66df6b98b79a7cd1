namespace Velkaris.Game.Data;

/// <summary>The kinds of skill that a device emits.</summary>
public enum SkillType
{
    Projectile = 1,
    Rocket = 2,
    Beam = 3,
    Uav = 4,
    Shield = 5,
    EMP = 6,
    Halo = 7,
    Buff = 8,
    GuideBeam = 9,
    TacticalBeam = 10,
    TacticalProjectile = 11,
    TacticalRocket = 12,
    Obstacle = 13,
}
