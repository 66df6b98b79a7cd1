/*
 * Packs a set of UnitType values into one integer. Each single flag sits at the bit whose position
 * is the UnitType number, and UnitTypeHelper.ToMask relies on this when it casts a plain shift to
 * this type, so renumbering a kind moves its flag too.
 */
namespace Velkaris.Game.Data;

/// <summary>A set of <see cref="UnitType"/>s, one bit each.</summary>
[Flags]
public enum UnitMask
{
    Nothing = 0,
    Uav = 1 << UnitType.Uav,
    Frigate = 1 << UnitType.Frigate,
    Destroyer = 1 << UnitType.Destroyer,
    Cruiser = 1 << UnitType.Cruiser,
    Battleship = 1 << UnitType.Battleship,
    AircraftCarrier = 1 << UnitType.AircraftCarrier,
    Titan = 1 << UnitType.Titan,
    Fortress = 1 << UnitType.Fortress,
    SpaceWeapon = 1 << UnitType.SpaceWeapon,
    Projectile = 1 << UnitType.Projectile,
    Rocket = 1 << UnitType.Rocket,
    Beam = 1 << UnitType.Beam,
    UavSkill = 1 << UnitType.UavSkill,
    Shield = 1 << UnitType.Shield,
    EMP = 1 << UnitType.EMP,
    Halo = 1 << UnitType.Halo,
    Buff = 1 << UnitType.Buff,
    GuideBeam = 1 << UnitType.GuideBeam,
    TacticalBeam = 1 << UnitType.TacticalBeam,
    TacticalProjectile = 1 << UnitType.TacticalProjectile,
    TacticalRocket = 1 << UnitType.TacticalRocket,
    Obstacle = 1 << UnitType.Obstacle,
    Self = 1 << UnitType.Self,
    SelfUavs = 1 << UnitType.SelfUavs,

    /// <summary>
    /// Bits 2 to 9. Uav is bit 1 and joins only in Spaceship, while Self and SelfUavs lie outside
    /// both ship sets and Skill.
    /// </summary>
    SpaceshipNoUav = Frigate | Destroyer | Cruiser | Battleship | AircraftCarrier | Titan | Fortress | SpaceWeapon,
    Spaceship = Uav | SpaceshipNoUav,

    /// <summary>Every skill object but a drone launch.</summary>
    Skill = Projectile | Rocket | Beam | Shield | EMP | Halo | Buff | GuideBeam
        | TacticalBeam | TacticalProjectile | TacticalRocket | Obstacle,
}
