namespace Velkaris.Game.Data;

/// <summary>The ship classes. Their values equal those of the ship kinds of <see cref="UnitType"/>.</summary>
public enum SpaceshipType
{
    unmannedPlane = 1,
    frigate = 2,
    destroyer = 3,
    cruiser = 4,
    battleship = 5,
    aircraftCarrier = 6,
    titan = 7,
    fortress = 8,
    spaceWeapon = 9,
}
