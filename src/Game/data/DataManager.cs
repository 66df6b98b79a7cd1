/*
 * Gives the game and its scripts a single place to look up static data by id. Most methods forward
 * to the library that owns the kind of data, and a few choose the library from the id itself. The
 * rest combine lookups, as for a level's objective text or a box preview, or reset the player's
 * data. Loading is started by OnDownloadData and then polled with OnLoadProcess.
 */
namespace Velkaris.Game.Data;

/// <summary>
/// The one door to the static data. Ships, devices and grids come as copies; everything else is the shared template.
/// </summary>
public sealed class DataManager : Singleton<DataManager>
{
    /// <summary>
    /// Smaller ids give null without asking the device library.
    /// </summary>
    private const int LowestDeviceId = 101;

    private const string ParticleRoot = "Fx";

    /// <summary>
    /// Ordered by mission id: id 1 uses the first key and id 7 the last.
    /// </summary>
    private static readonly string[] MissionKeys = ["C0301", "C0302", "C0303", "C0304", "C0305", "C0306", "C0307"];

    public void OnDownloadData() => LocalSQLData.GetInstance().InitAndLoad();

    /// <summary>
    /// True only when both the local tables and the server data have finished, although
    /// OnDownloadData starts just the local tables.
    /// </summary>
    public bool OnLoadProcess() => LocalSQLData.GetInstance().IsFinish() && ServerData.instance.IsFinish();

    public Spaceship? OnGetSpaceShipInWarehouse(int id) => SpaceshipDataTemples.Instance.OnGetShipById(id);

    public Device? OnGetDevice(long id) => id < LowestDeviceId ? null : DeviceLibrary.Instance.GetDevice(id);

    /// <summary>An unknown id gives an empty formula.</summary>
    public Formula OnGetFormula(int id) => FormulaLibrary.Instance.OnGetFormula(id);

    public List<Formula> OnGetFormula(FormulaMainType kind) => FormulaLibrary.Instance.OnGetFormulaByType(kind);

    /// <summary>
    /// Materials and chips come from the same library. The cast turns an id of the other kind into
    /// null instead of an object of the wrong type.
    /// </summary>
    public MaterialItem? GetMaterialById(int id) => SundriesLibrary.Instance.GetProductById(id) as MaterialItem;

    public Chip? GetChipById(int id) => SundriesLibrary.Instance.GetProductById(id) as Chip;

    public BoxItem? GetBoxItemById(int id) => DifferentBoxLibrary.Instance.GetBoxById(id);

    public EquipLayerGroup? OnGetEquipLayerById(int id) => EquipLayerLibrary.Instance.OnGetById(id);

    public EquipLayerGroup? GetEquipLayerPrice(int id) => EquipLayerLibrary.Instance.GetPrice(id);

    public Buffer? OnGetBufferById(int id) => BufferDataLibrary.Instance.OnGetBuffer(id);

    public Level? OnGetLevelById(int id) => LevelDataLibrary.Instance.OnGetLevel(id);

    public Fog? getFogByfId(int id) => FogManager.Instance.FindFogData(id);

    public EventPoint? GetEventData(int id) => EventPointLibrary.Instance.FindEventData(id);

    public ModificationProgram? GetModificationProgramById(int id) =>
        ModificationProgramLibrary.Instance.GetModificationProgramGroupById(id);

    public Modification? GetModificationById(int id) => ModificationLibrary.Instance.GetModificationById(id);

    public string? OnGetDefineParameter(string name) => DefineParameterDataLibrary.Instance.OnGetValueByKey(name);

    /// <summary>
    /// This and the next method only forward, which keeps both names available to scripts.
    /// </summary>
    public string? luaGetDefineParameter(string name) => OnGetDefineParameter(name);

    public string? GetDefineParameterValueByKey(string name) => OnGetDefineParameter(name);

    /// <summary>The player level at which a team opens.</summary>
    public int OnGetTeam(Team team) => luaGetTeam((int)team);

    /// <summary>
    /// Takes the team as a plain number; the overload for the enum casts and calls this one.
    /// </summary>
    public int luaGetTeam(int team) => TeamLimitDataLibrary.Instance.GetTeamIsOpened(team);

    public Product? OnGetProductById(int id)
    {
        // Integer division drops the lower digits and leaves the number of the kind. If the
        // divisor were 1000, id 3012 would give 3.
        switch (id / GlobleDefines.ITEMTYPENumber)
        {
            case NumberToTable.Currency or NumberToTable.Material or NumberToTable.Chip:
                return SundriesLibrary.Instance.GetProductById(id);
            case NumberToTable.Spaceship:
                return OnGetSpaceShipInWarehouse(id);
            case NumberToTable.Device:
                return OnGetDevice(id);
            default:
                // Boxes and formulas also end here, with a log line and null; OnGetItemTemp is the
                // lookup that covers them.
                Util.Log($"暂不可使用这种物品 Id: {id}");
                return null;
        }
    }

    /// <summary>
    /// Covers more kinds than OnGetProductById. Currency passes through the material cast here, so
    /// an entry that is not a MaterialItem gives null, while OnGetProductById returns it as it is.
    /// An unknown formula id gives an empty formula, not null.
    /// </summary>
    public Item? OnGetItemTemp(int id) => NumberToTable.ItemIdToType(id) switch
    {
        ItemType.Currency or ItemType.Material => GetMaterialById(id),
        ItemType.Spaceship => OnGetSpaceShipInWarehouse(id),
        ItemType.Device => OnGetDevice(id),
        ItemType.Chip => GetChipById(id),
        ItemType.Box => GetBoxItemById(id),
        ItemType.Formula => OnGetFormula(id),
        _ => null,
    };

    /// <summary>The level's objective, in the player's language.</summary>
    public string GetMission(Level level)
    {
        // An id outside 1 to 7 gives an empty text: id 0 becomes index -1, for which
        // ElementAtOrDefault returns null rather than throwing.
        if (MissionKeys.ElementAtOrDefault(level.Mission.Id - 1) is not { } key)
        {
            return "";
        }

        var shipId = level.Mission.parameters.GetValueOrDefault(FightMissionGen.PARAM_SHIP_ID);
        var ship = OnGetSpaceShipInWarehouse(Cell.Int(shipId));
        // Without a matching ship the objective is still formatted, with an empty name in its
        // place.
        return Localisation.Format(key, ship is null ? "" : Localisation.Get(ship.name));
    }

    /// <summary>The game money that one opening of a box might give. A preview: the player's drop scores do not move.</summary>
    public int RecoveryDevice(int boxId)
    {
        Util.Log($"宝箱id={boxId}");
        // Draw works on a copy of the scores, which is what keeps the stored ones unchanged. A box
        // without scores starts from an empty set.
        var scores = new Dictionary<int, int>(BoxScoreLibrary.Instance.boxscore.GetValueOrDefault(boxId, []));
        var drops = BoxGroupLibrary.Instance.GetBox(boxId)?.Draw(scores) ?? [];
        // Takes the last money drop and does not add them up: drops of 100 and then 250 give 250.
        return drops.FindLast(drop => drop.ItemId == GlobleDefines.GAMEMONEYID).Count;
    }

    /// <summary>Deletes the player's files and forgets the client's copy. The next start makes a new player.</summary>
    public void ClearPlayerData()
    {
        ServerData.instance.DeletePlayerFiles();
        EquipLayerLibrary.Instance.Clear();
        StaticTables.Layouts.Load();
        PlayerPackageLibrary.Instance.ClearAll();
        // The battle counter starts again from 1, not 0.
        PlayerData.Instance.BattleIndex = 1;
    }

    /// <summary>Scales the particles of an effect, which hang below its child "Fx".</summary>
    public void SetParticleScaler(Node effect, float scale) => effect.Find(ParticleRoot)?.LocalScale = new Vector3(scale);
}
