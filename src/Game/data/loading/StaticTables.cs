/*
 * Pairs each loader name with the data files it reads and the callback that takes each row.
 * LocalSQLData walks Loaders one step at a time with waits between and keys its progress by the
 * names, so two loaders of one name would share a status entry. LoadAll runs the same files in one
 * go, after Clear has reset the libraries. The rows themselves are not held here: DataFile.Load
 * parses a file and passes its rows on to the callbacks, which add them to the libraries.
 */
using System.Reflection;
using System.Xml.Linq;

namespace Velkaris.Game.Data;

/// <summary>The loaders of the static data in the order in which they must run, with the files that each reads.</summary>
public static class StaticTables
{
    /// <summary>
    /// Reflection leaves out the static methods of a base class unless FlattenHierarchy is set, and
    /// libraries such as FogManager declare no SetInstance of their own.
    /// </summary>
    private const BindingFlags InheritedStatic = BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    /// <summary>
    /// The lambda matters: this property is built once, and a method group would bind to the
    /// library of that moment and go on filling it after Clear. The lambda looks the instance up
    /// for each row.
    /// </summary>
    public static DataFile Layouts { get; } =
        DataFile.Of<EquipLayerRow>("EquipLayerId.xml", row => EquipLayerLibrary.Instance.AddItem(row));

    /// <summary>
    /// Built anew on each read, because the method groups bind to the library instances of that
    /// moment. A list kept across a call to Clear would send its rows to the discarded libraries.
    /// </summary>
    public static IReadOnlyList<(string Name, DataFile[] Files)> Loaders =>
    [
        Loader<EnergyProgram>("OnLoadEnergyProgram", "EnergyUpgradeData.xml", EnergyProgramLibrary.Instance.AddEnergyProgram),
        Loader<CpuProgram>("OnLoadCpuProgram", "CpuUpgradeData.xml", CpuProgramLibrary.Instance.AddCpuProgram),
        Loader<ExpProgram>("OnLoadExpProgram", "ExpUpgradeData.xml", ExpProgramLibrary.Instance.AddExpProgram),
        Loader<BloodProgram>("OnLoadBloodProgram", "CoreLifeUpgradeData.xml", BloodProgramLibrary.Instance.AddBloodProgram),
        Loader<EnergyRecoverProgram>(
            "OnLoadEnergyRecoveryProgram", "EnergyRecoverUpgradeData.xml",
                EnergyRecoverProgramLibrary.Instance.AddEnergyRecoverProgram),
        Loader<Spaceship>("OnLoadSpaceship", "Spaceship.xml", SpaceshipDataTemples.Instance.AddSpaceshipTemple),
        Loader<Formula>("OnLoadFormula", "Formula.xml", FormulaLibrary.Instance.AddFormula),
        Loader<Device>("OnLoadDevice", "Device.xml", DeviceLibrary.Instance.AddDevice),
        ("OnLoadEquipLayerId", [Layouts]),
        Loader<EquipLayerRow>("OnLoadEquipLayerPrice", "SpaceshipBlockUnlockData.xml", EquipLayerLibrary.Instance.AddPrice),
        Loader<Buffer>("OnLoadBuffer", "Buffer.xml", BufferDataLibrary.Instance.OnAddBuffer),
        ("OnLoadPlayerLevel", [new("PlayerLevel.xml", PlayerLevelLibrary.Instance.AddRow)]),
        ("OnLoadLevel", [new("Battle.xml", AddLevel)]),
        ("OnLoadTeamLimit", [new("FleetNumb.xml", TeamLimitDataLibrary.Instance.AddRow)]),
        ("OnLoadDefineParameter", [new("DefineParameter.xml", DefineParameterDataLibrary.Instance.AddRow)]),
        ("OnLoadProductTemplate", [new("Sundries.xml", row => SundriesLibrary.Instance.AddProduct(Product.Read(row)))]),
        Loader<Fog>("OnLoadFog", "Fog.xml", FogManager.Instance.AddFog),
        Loader<EventPoint>("OnLoadEvent", "Event.xml", EventPointLibrary.Instance.AddPoint),
        Loader<Box>("OnLoadBox", "Box.xml", BoxGroupLibrary.Instance.AddGroup),
        Loader<ItemStoreProgram>("OnLoadItemStoreProgram", "ItemStoreProgram.xml",
            ItemStoreProgramLibrary.Instance.AddItemStoreProgram),
        Loader<Modification>("OnLoadModification", "Modification.xml", ModificationLibrary.Instance.AddModification),
        Loader<ModificationProgram>(
            "OnLoadModificationProgram", "ModificationProgram.xml", ModificationProgramLibrary.Instance.AddModificationProgram),
        ("OnLoadTechnology",
        [
            DataFile.Of<CommanderSkillType>("SkillType.xml", CommanderSkillLibrary.Instance.AddCommanderSkillType),
            DataFile.Of<CommanderSkillData>("SkillData.xml", CommanderSkillLibrary.Instance.AddCommanderSkillData),
        ]),
        Loader<Achieve>("OnLoadAchieve", "Achievement.xml", AchievementLibrary.Instance.AddAchieve),
        Loader<TipData>("OnLoadTips", "Tips.xml", TipLibrary.Instance.addTipData),
        Loader<LoadingPictureData>("OnLoadLoadingPicture", "LoadingPicture.xml",
            LoadingPictureLibrary.Instance.addLoadingPictureData),
        Loader<ShopItem>("OnLoadShopXml", "Shop.xml", ShopItemsLibrary.Instance.AddShopItem),
        Loader<BoxItem>("OnLoadBoxItemRuleXml", "DifferentBoxSundries.xml", DifferentBoxLibrary.Instance.AddItem),
    ];

    /// <summary>Empties the libraries and forgets where their files were.</summary>
    public static void Clear()
    {
        ResourceManager.ForgetPaths();
        // Libraries are found by reflection, so a new one in this namespace needs no entry here,
        // while one in another namespace would keep its rows. Generic types are left out because a
        // static method of an open generic type cannot be invoked.
        var libraries = typeof(StaticTables).Assembly.GetTypes()
            .Where(type => type is { IsAbstract: false, IsGenericType: false } && type.Namespace == typeof(StaticTables).Namespace);
        foreach (var library in libraries)
        {
            // Types without the method give null and are passed over. The first null is the
            // target, as the method is static; the one in brackets is its argument. SetInstance
            // must not be overloaded, since a lookup by name alone throws on two matches.
            library.GetMethod(nameof(DataManager.SetInstance), InheritedStatic)?.Invoke(null, [null]);
        }
    }

    /// <summary>Loads every table afresh and at once, for tools that have no loading screen to keep drawing.</summary>
    public static void LoadAll()
    {
        // Must run before Loaders is read, or the list would bind to the old instances. Libraries
        // that keep the first row of an id, such as FogManager, would also hold on to their old
        // rows.
        Clear();
        foreach (var file in Loaders.SelectMany(loader => loader.Files))
        {
            // A DataFileException goes straight to the caller, and the files after the faulty one
            // stay unread.
            file.Load();
        }
    }

    /// <summary>
    /// Serves loaders with one file and a row class; those that take raw elements or read two files
    /// spell out their array.
    /// </summary>
    private static (string, DataFile[]) Loader<TRow>(string name, string file, Action<TRow> add)
        where TRow : XMLDataReader, new() => (name, [DataFile.Of(file, add)]);

    /// <summary>
    /// Looks the library up for each row, so unlike the method groups bound in Loaders it reaches
    /// the current instance.
    /// </summary>
    private static void AddLevel(XElement row)
    {
        var level = new Level();
        level.readFromXml(row);
        LevelDataLibrary.Instance.AddLevel(level);
    }
}
