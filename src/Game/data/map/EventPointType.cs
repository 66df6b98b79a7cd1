namespace Velkaris.Game.Data;

/// <summary>What a planet of the star map holds. The hall is the player's own base.</summary>
public enum EventPointType
{
    HALL = 1,
    PVEFIGHT = 2,
    PVPFIGHT = 3,
    RESOURSEPOINT = 4,
    BOX = 5,
    HOLE = 6,
}
