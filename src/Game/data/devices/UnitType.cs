namespace Velkaris.Game.Data;

/// <summary>What can be aimed at or affected in battle: ship classes, skill objects, the releaser and its own drones.</summary>
public enum UnitType
{
    Uav = 1,
    Frigate = 2,
    Destroyer = 3,
    Cruiser = 4,
    Battleship = 5,
    AircraftCarrier = 6,
    Titan = 7,
    Fortress = 8,
    SpaceWeapon = 9,
    Projectile = 11,
    Rocket = 12,
    Beam = 13,
    UavSkill = 14,
    Shield = 15,
    EMP = 16,
    Halo = 17,
    Buff = 18,
    GuideBeam = 19,
    TacticalBeam = 20,
    TacticalProjectile = 21,
    TacticalRocket = 22,
    Obstacle = 23,
    Self = 25,
    SelfUavs = 26,
}
