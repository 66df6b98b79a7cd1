namespace Velkaris.Game.Data;

public sealed partial class Spaceship
{
    /// <summary>Setting it recomputes every maximum and refills the energy. Current lives stay as they are.</summary>
    public int Level
    {
        get => level;
        set
        {
            level = value;
            ReCalculateBlood();
            ReCalculateEnergy();
            ReCalculateEnergyRecovery();
            ReCalculateExp();
            ReCalculateCpu();
        }
    }

    public void OnInitCurrentValue()
    {
        Level = 1;
        RestoreLife();
    }

    public void RestoreLife()
    {
        currentCoreLife = CoreLife;
        currentBowLife = BowLife;
        currentPoopLife = PoopLife;
        currentLeftWingLife = LeftWingLife;
        currentRightWingLife = RightWingLife;
    }

    /// <summary>Adds experience and returns the level reached. A ship without an experience table cannot level.</summary>
    public int AddExp(int value)
    {
        curExp += value;
        while (level < maxLevel && maxExp > 0 && curExp >= maxExp)
        {
            curExp -= maxExp;
            Level++;
        }

        if (level >= maxLevel)
        {
            curExp = maxExp;
        }

        return level;
    }

    /// <summary>
    /// Takes what a repair costs and how long it takes, and the top level that scales its time, from the ship's template.
    /// </summary>
    public void TakeRepairTerms(Spaceship template)
    {
        (FixedCostGameMoney, FixedCostOre, FixedCostEnergy, FixedCostKrypton) =
            (template.FixedCostGameMoney, template.FixedCostOre, template.FixedCostEnergy, template.FixedCostKrypton);
        (FixedCostTime, maxLevel) = (template.FixedCostTime, template.maxLevel);
    }

    public int GetCurExp(int level) => curExp;

    public float GetMaxExp(int level) => maxExp;

    private void ReCalculateBlood()
    {
        _coreLife = coreLife + BloodProgramLibrary.Instance.ValueAt(coreLifeIpgradeId, level);
        _bowLife = ShareOfCore(bowLife);
        _poopLife = ShareOfCore(poopLife);
        _rightWingLife = ShareOfCore(rightWingLife);
        _leftWingLife = ShareOfCore(leftWingLife);
    }

    private void ReCalculateEnergy() =>
        _energy = t_currentEnergy = energy + EnergyProgramLibrary.Instance.ValueAt(EnergyUpgradeId, level);

    private void ReCalculateEnergyRecovery() =>
        t_energyRecover = _energyRecover + EnergyRecoverProgramLibrary.Instance.ValueAt(EnergyRecoverUpgradeId, level);

    private void ReCalculateExp() => maxExp = ExpProgramLibrary.Instance.ValueAt(expId, level);

    private void ReCalculateCpu() => _CurrentCPU = _cpu + CpuProgramLibrary.Instance.ValueAt(CpuUpgradeId, level);

    private int ShareOfCore(int millionths) => (int)(millionths / GlobleDefines.ITEMTYPEDEGREE * _coreLife);
}
