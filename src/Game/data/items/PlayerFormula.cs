namespace Velkaris.Game.Data;

/// <summary>A formula in a player's hands.</summary>
public sealed class PlayerFormula
{
    public int KeyId;
    public int FormulaId;
    public DateTime Time;
}
