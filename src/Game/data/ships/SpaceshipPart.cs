namespace Velkaris.Game.Data;

/// <summary>The sections of a ship that take hits and carry weapon mounts. The poop is the stern.</summary>
public enum SpaceshipPart
{
    Core = 0,
    Bow = 1,
    Poop = 2,
    LeftWing = 3,
    RightWing = 4,
}
