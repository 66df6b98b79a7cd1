namespace Velkaris.Game.Data;

/// <summary>The grades of chip.</summary>
public enum ChipType
{
    gradeOne = 1,
    gradeTwo = 2,
    gradeThree = 3,
}
