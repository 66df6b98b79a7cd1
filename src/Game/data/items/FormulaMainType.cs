namespace Velkaris.Game.Data;

/// <summary>The kind of product that a formula makes.</summary>
public enum FormulaMainType
{
    Skill = 1,
    Spaceship = 2,
    Device = 3,
    Material = 4,
    Chip = 5,
}
