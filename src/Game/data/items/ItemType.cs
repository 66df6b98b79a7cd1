namespace Velkaris.Game.Data;

/// <summary>The main kinds of thing that a player can own.</summary>
public enum ItemType
{
    Currency = 0,
    Skill = 1,
    Spaceship = 2,
    Device = 3,
    Material = 4,
    Chip = 5,
    Box = 6,
    Formula = 7,
}
