namespace Velkaris.Game.Data;

/// <summary>The player's fleet teams.</summary>
public enum Team
{
    One = 1,
    Two = 2,
    Three = 3,
    All = 4,
}
