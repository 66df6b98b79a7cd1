using Velkaris.Serialization;

namespace Velkaris.Game.Net;

/// <summary>
/// What the player owns, as the client and the server both keep it. Ships and devices are held one by one; materials,
/// chips and formulas as one entry for each template. Every entry is a copy, never a template.
/// </summary>
public abstract partial class Inventory
{
    private const long ShortestListedRepair = 1000;

    private readonly List<Spaceship> _playerSpaceship = [];
    private readonly List<Device> _PlayerDevice = [];
    private readonly List<MaterialItem> _playerMaterial = [];
    private readonly List<Chip> _playerChip = [];
    private readonly List<Formula> _playerFormula = [];

    /// <summary>Whether the inventory has been filled.</summary>
    public bool IsRequest;
    public int repairSpaceshipsCount;

    public int luaDevicesCount => _PlayerDevice.Count;

    [NotStored]
    protected PlayerRecord? _playerData { get; private set; }

    public void SetPlayerData(PlayerRecord? player) => _playerData = player;

    public List<Spaceship> GetAllSpaceships() => _playerSpaceship;

    public List<Device> GetAllDevice() => _PlayerDevice;

    public List<MaterialItem> GetAllMaterial() => _playerMaterial;

    public List<Chip> GetAllChip() => _playerChip;

    public List<Formula> GetAllFormula() => _playerFormula;

    public int GetSpaceshipCount() => _playerSpaceship.Count;

    public Spaceship? GetSpaceshipById(long uniqueId) => _playerSpaceship.Find(ship => ship.uniqueId == uniqueId);

    public Device? GetDeviceByUId(long uniqueId) => _PlayerDevice.Find(device => device.uniqueId == uniqueId);

    public Formula? GetFormulaById(int templeteId) => Find(_playerFormula, templeteId);

    public int EnoughMaterial(int itemId) => Find(_playerMaterial, itemId)?.count ?? 0;

    public int EnoughChip(int itemId) => Find(_playerChip, itemId)?.count ?? 0;

    /// <summary>The count of the first such device, which is not the number of them.</summary>
    public int EnoughDevice(int itemId) => Find(_PlayerDevice, itemId)?.count ?? 0;

    public int EnoughSpaceship(int itemId) => Find(_playerSpaceship, itemId)?.count ?? 0;

    /// <summary>How many the player has of anything that a price can name.</summary>
    public long Stock(int templateId) => NumberToTable.ItemIdToType(templateId) switch
    {
        ItemType.Currency => _playerData?.Balance(templateId) ?? 0,
        ItemType.Material => EnoughMaterial(templateId),
        ItemType.Chip => EnoughChip(templateId),
        ItemType.Device => EnoughDevice(templateId),
        ItemType.Spaceship => EnoughSpaceship(templateId),
        _ => 0,
    };

    /// <summary>What the player lacks of a price, by template id.</summary>
    public Dictionary<int, long> Lacking(int[] ids, int[] counts) =>
        ids.Zip(counts)
            .AggregateBy(pair => pair.First, 0L, (need, pair) => need + pair.Second)
            .Where(need => need.Value > Stock(need.Key))
            .ToDictionary(need => need.Key, need => need.Value - Stock(need.Key));

    /// <summary>The running production of a line.</summary>
    public Formula? GetProducingFormulaByType(int value) =>
        _playerFormula.FindLast(formula => formula.subType == value && formula.BuildFinishTime > HelpTools.GetTimeVal());

    public List<Spaceship> GetRepairSpaceships()
    {
        var ships = _playerSpaceship.FindAll(ship => ship.fixFinishTime - HelpTools.GetTimeVal() >= ShortestListedRepair);
        repairSpaceshipsCount = ships.Count;
        return ships;
    }

    public bool CanRepairSpaceship() => _playerSpaceship.Exists(NeedsRepair);

    public bool HaveNewSpaceship() => _playerSpaceship.Exists(ship => ship.isNew);

    public bool HaveNewDevice() => _PlayerDevice.Exists(device => device.isNew);

    public bool IsContainNewDevice() => HaveNewDevice();

    public void LuaGetSpaceships(Action<Spaceship[], int> func) => func([.. _playerSpaceship], _playerSpaceship.Count);

    public void LuaGetDevices(Action<Device[], int> func) => func([.. _PlayerDevice], _PlayerDevice.Count);

    public void luaGetCanRepairSpaceship(Action<Spaceship[], int> func)
    {
        var ships = _playerSpaceship.FindAll(NeedsRepair);
        func([.. ships], ships.Count);
    }

    private static bool NeedsRepair(Spaceship ship) => ship.fixFinishTime == 0 && ship.currentCoreLife < ship.CoreLife;

    private static T? Find<T>(List<T> items, int templateId)
        where T : Item => items.Find(item => item.templateId == templateId);
}
