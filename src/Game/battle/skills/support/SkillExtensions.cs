namespace Velkaris.Game.Battle;

/// <summary>Questions about a skill's parameters.</summary>
public static class SkillExtensions
{
    /// <summary>Whether its hits leave a halo.</summary>
    public static bool NeedFireHalo(this Skill? skill) => skill is { haloRange: > 0 };

    /// <summary>A shell or a missile, tactical or not.</summary>
    public static bool IsShot(this SkillType type) =>
        type is SkillType.Projectile or SkillType.Rocket or SkillType.TacticalProjectile or SkillType.TacticalRocket;

    /// <summary>A beam of any kind, or a halo: nothing that a flying thing can run into.</summary>
    public static bool IsIntangible(this SkillType type) =>
        type is SkillType.Beam or SkillType.GuideBeam or SkillType.TacticalBeam or SkillType.Halo;
}
