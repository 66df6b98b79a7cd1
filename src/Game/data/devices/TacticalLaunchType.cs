namespace Velkaris.Game.Data;

/// <summary>How the player aims a tactical device, and where its skill is released from.</summary>
public enum TacticalLaunchType
{
    Line = 1,
    Sides = 2,
    None = 3,
    RangeRease = 4,
    RangeNone = 5,
    SpecificRange = 6,
}
