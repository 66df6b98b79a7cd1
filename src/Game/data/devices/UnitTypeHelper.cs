/*
 * Moves between three numberings, SkillType, UnitType and the codes in device data, with UnitMask
 * as the common form for tests. A skill kind becomes a unit kind by an offset, and a unit kind
 * becomes a bit by a shift. Data codes go through KindsOf, which expands group codes and renumbers
 * single ones. The class holds no state.
 */
namespace Velkaris.Game.Data;

/// <summary>Converts between unit kinds, their masks and the target codes of the device data.</summary>
public static class UnitTypeHelper
{
    private const int SkillKindOffset = 10;
    private const int EveryShipCode = 1;
    private const int EverySkillCode = 11;

    /// <summary>True when the mask lies within the ship kinds or holds them all; not when it merely overlaps them.</summary>
    public static bool HasShip(UnitMask mask) => WithinOrCovering(mask, UnitMask.Spaceship);

    public static bool HasShipNoUav(UnitMask mask) => WithinOrCovering(mask, UnitMask.SpaceshipNoUav);

    public static bool HasSkill(UnitMask mask) => WithinOrCovering(mask, UnitMask.Skill);

    public static bool HasUav(UnitMask mask) => Any(mask, UnitMask.Uav);

    public static bool HasSelf(UnitMask mask) => Any(mask, UnitMask.Self);

    public static bool HasSelfUav(UnitMask mask) => Any(mask, UnitMask.SelfUavs);

    /// <summary>True when every bit of <paramref name="type"/> is set.</summary>
    public static bool Any(UnitMask mask, UnitMask type) => (mask & type) == type;

    public static bool Any(UnitMask mask, UnitType type) => Any(mask, ToMask(type));

    public static bool Any(UnitMask mask, SkillType type) => Any(mask, ToUnit(type));

    public static bool Any(UnitMask mask, SpaceshipType type) => Any(mask, (UnitType)type);

    public static UnitType ToUnit(SkillType skill) => (UnitType)((int)skill + SkillKindOffset);

    public static UnitType[] ToUnits(IEnumerable<SkillType> skills) => [.. skills.Select(ToUnit)];

    public static UnitMask ToMask(UnitType type) => (UnitMask)(1 << (int)type);

    public static UnitMask ToMask(IEnumerable<UnitType> types) =>
        types.Aggregate(UnitMask.Nothing, (mask, type) => mask | ToMask(type));

    public static UnitMask ToMask(IEnumerable<SkillType> skills) => ToMask(ToUnits(skills));

    public static UnitType[] FromData(IEnumerable<int> types) => [.. types.SelectMany(KindsOf).Distinct()];

    /// <summary>
    /// Code 11 bypasses KindsOf here because that range includes UavSkill, which UnitMask.Skill
    /// leaves out; FromData does list it.
    /// </summary>
    public static UnitMask ToMaskFromData(IEnumerable<int> types) =>
        types.Aggregate(UnitMask.Nothing, (mask, code) => mask | (code == EverySkillCode ? UnitMask.Skill : ToMask(KindsOf(code))));

    /// <summary>
    /// Uav with Frigate passes for Spaceship as a subset, but Uav with Shield fails, being neither
    /// subset nor superset. An empty mask passes as a subset of any set.
    /// </summary>
    private static bool WithinOrCovering(UnitMask mask, UnitMask set) => Any(set, mask) || Any(mask, set);

    /// <summary>
    /// Single codes run one above UnitType: 2 gives Uav, 12 gives Projectile, 24 gives Obstacle.
    /// The group arms come first, so 11 does not reach the subtraction. Self and SelfUavs keep
    /// their numbers, and other codes yield nothing.
    /// </summary>
    private static IEnumerable<UnitType> KindsOf(int code) => code switch
    {
        EveryShipCode => Between(UnitType.Frigate, UnitType.SpaceWeapon),
        EverySkillCode => Between(UnitType.Projectile, UnitType.Obstacle),
        > EveryShipCode and < (int)UnitType.Self => [(UnitType)(code - 1)],
        (int)UnitType.Self or (int)UnitType.SelfUavs => [(UnitType)code],
        _ => [],
    };

    private static IEnumerable<UnitType> Between(UnitType first, UnitType last) =>
        Enum.GetValues<UnitType>().Where(kind => kind >= first && kind <= last);
}
