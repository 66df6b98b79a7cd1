namespace Velkaris.Game.Data;

/// <summary>
/// How a hit's damage is chosen between a skill's least and most: the least, falling with distance, or by chance.
/// </summary>
public enum DaDcoefficientType
{
    Fixed = 1,
    Line = 2,
    Random = 3,
}
