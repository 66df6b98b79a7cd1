namespace Velkaris.Game.Data;

/// <summary>The energy that each level adds to a ship.</summary>
public sealed class EnergyProgram() : UpgradeProgram("EnergyId", "str_ExtraEnergy")
{
    public int[] EnergyArray => Values;

    public int GetEnergy(int level) => ValueAt(level);
}
