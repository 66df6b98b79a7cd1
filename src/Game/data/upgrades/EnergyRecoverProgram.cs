namespace Velkaris.Game.Data;

/// <summary>The energy recovery that each level adds to a ship.</summary>
public sealed class EnergyRecoverProgram() : UpgradeProgram("EnergyRecoverId", "str_ExtraEnergyRecover")
{
    public int[] EnergyArray => Values;

    public int GetEnergy(int level) => ValueAt(level);
}
