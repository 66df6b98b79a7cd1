namespace Velkaris.Game.Data;

/// <summary>A ship template or, as a copy of one, a ship that the player owns. Times are in seconds unless noted.</summary>
public sealed partial class Spaceship : Equipment
{
    public int mass;

    // Each pair is a section's share of the core in millionths (for the core, its base life), then its maximum at this level.
    private int bowLife;
    private int _bowLife;
    private int poopLife;
    private int _poopLife;
    private int rightWingLife;
    private int _rightWingLife;
    private int leftWingLife;
    private int _leftWingLife;
    private int coreLife;
    private int _coreLife;

    public float hotResis;
    public float kineticResis;
    public float eleResis;
    public float evasive;

    /// <summary>How far it stays from its target when it keeps its distance.</summary>
    public int warmDistance;
    public int arroundRadius;
    public int moveSpeed;
    public int roteSpeed;
    public int AIId;
    public SpaceshipAi[] AIList = [];

    /// <summary>What a full repair costs.</summary>
    public int FixedCostGameMoney;
    public int FixedCostOre;
    public int FixedCostEnergy;
    public int FixedCostKrypton;

    /// <summary>Milliseconds.</summary>
    public int FixedCostTime;
    public int HpCell;
    public float MoveArea;
    public float FireArea;
    public float RadarArea;
    public float FrontMuzzleCd;
    public float BackMuzzleCd;
    public float LeftMuzzleCd;
    public float RightMuzzleCd;
    public float CoreMuzzleCd;
    public float RadarRangeCycle;
    public float MuzzleRadarCycle;
    private int maxExp;
    private int maxLevel;
    private int coreLifeIpgradeId;
    private int expId;
    public int EnergyUpgradeId;
    public int CpuUpgradeId;
    public int EnergyRecoverUpgradeId;
    private int _currentBowLife;
    private int _currentPoopLife;
    private int _currentRightWingLife;
    private int _currentLeftWingLife;
    private int _currentCoreLife;

    // Base values, each followed by the value at this level.
    private int _cpu;
    private int _CurrentCPU;
    private int energy;
    private int _energy;
    private int t_currentEnergy;
    private int _energyRecover;
    private int t_energyRecover;

    private int _fleetCost;
    public float InitialCoreLifePercentage;

    /// <summary>When the running repair ends, in milliseconds since 1970; 0 when none runs.</summary>
    public long fixFinishTime;
    public bool isNew;
    private int level = 1;
    public int curExp;
    public int devicesCount;

    /// <summary>Like the other sections: reads the maximum, but writes the share, which counts from the next level set.</summary>
    public int BowLife { get => _bowLife; set => bowLife = value; }

    public int PoopLife { get => _poopLife; set => poopLife = value; }

    public int RightWingLife { get => _rightWingLife; set => rightWingLife = value; }

    public int LeftWingLife { get => _leftWingLife; set => leftWingLife = value; }

    /// <summary>Reads the maximum, but writes the base life.</summary>
    public int CoreLife { get => _coreLife; set => coreLife = value; }

    public int currentBowLife { get => _currentBowLife; set => _currentBowLife = Math.Max(0, value); }

    public int currentPoopLife { get => _currentPoopLife; set => _currentPoopLife = Math.Max(0, value); }

    public int currentRightWingLife { get => _currentRightWingLife; set => _currentRightWingLife = Math.Max(0, value); }

    public int currentLeftWingLife { get => _currentLeftWingLife; set => _currentLeftWingLife = Math.Max(0, value); }

    public int currentCoreLife { get => _currentCoreLife; set => _currentCoreLife = Math.Max(0, value); }

    public int currentEnergy { get => t_currentEnergy; set => t_currentEnergy = value; }

    public int Cpu { get => _CurrentCPU; set => _CurrentCPU = value; }

    public int Energy { get => _energy; set => _energy = value; }

    public int EnergyRecover { get => t_energyRecover; set => t_energyRecover = value; }

    public int FleetCost { get => _fleetCost; set => _fleetCost = value; }

    public int MaxExp { get => maxExp; set => maxExp = value; }

    public int ExpId { get => expId; set => expId = value; }

    public int MaxLevel => maxLevel;

    public int CoreLifeUpgradeId => coreLifeIpgradeId;

    public int luaDeviceCount => GetAllDevices().Count;

    public string luaHotResis => hotResis.ToText();

    public string luaKineticResis => kineticResis.ToText();

    public string luaEleResis => eleResis.ToText();

    public string luaFixFinishTime => fixFinishTime.ToText();

    /// <summary>New copies of a template's devices, or an owned ship's devices from the client's inventory.</summary>
    public List<Device> GetAllDevices()
    {
        var owned = uniqueId > 0;
        if ((owned ? equipLayerGroup : DataManager.Instance.OnGetEquipLayerById(equipLayerId)) is not { } grid)
        {
            return [];
        }

        var found = owned
            ? grid.DeviceIds.Distinct().Select(PlayerPackageLibrary.Instance.GetDeviceByUId)
            : grid.DeviceIds.Select(DataManager.Instance.OnGetDevice);
        List<Device> devices = [.. found.OfType<Device>()];
        devicesCount = devices.Count;
        return devices;
    }

    public override Spaceship Clone() => (Spaceship)base.Clone();
}
