namespace Velkaris.Game.Data;

/// <summary>The CPU that each level adds to a ship.</summary>
public sealed class CpuProgram() : UpgradeProgram("CpuId", "str_ExtraCpu")
{
    public int[] CpuArray => Values;

    public int GetCpu(int level) => ValueAt(level);
}
