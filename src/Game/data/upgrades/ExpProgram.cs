namespace Velkaris.Game.Data;

/// <summary>The experience that a ship needs to pass each level.</summary>
public sealed class ExpProgram() : UpgradeProgram("ExpId", "str_ExpNeed")
{
    public int[] ExpArray => Values;

    public int GetExp(int level) => ValueAt(level);
}
