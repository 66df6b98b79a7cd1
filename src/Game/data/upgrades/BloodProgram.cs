namespace Velkaris.Game.Data;

/// <summary>The core life that each level adds to a ship.</summary>
public sealed class BloodProgram() : UpgradeProgram("CoreLifeId", "str_ExtraCoreLife")
{
    public int[] LifeArray => Values;

    public int GetLife(int level) => ValueAt(level);
}
