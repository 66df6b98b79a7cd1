/*
 * Tells the script catalog which data classes exist, under which script names, and which of their
 * members are listed for scripts. Register is the entry point and passes the same catalog to the
 * item types, then the tables, then the data manager. Member names are given as text separated by
 * spaces or line breaks, so the compiler does not check them: renaming a member in C# also needs a
 * change here. The script names are literals too and do not follow the C# namespaces.
 */
using Velkaris.Scripting;

namespace Velkaris.Game.Data;

/// <summary>What the scripts see of the static data.</summary>
public sealed class DataBindings : IScriptBindings
{
    public void Register(ScriptCatalog catalog)
    {
        RegisterItems(catalog);
        RegisterTables(catalog);
        // GetBoxItemById and OnGetDefineParameter are not in this list. Define parameters are
        // listed under the two names that forward to it, and boxes can be had through
        // OnGetItemTemp. OnGetFormula stands once for both of its overloads.
        catalog.Class<DataManager>("Manager.DataManager", """
            Instance SetInstance OnDownloadData OnLoadProcess OnGetSpaceShipInWarehouse OnGetItemTemp OnGetFormula OnGetDevice
            OnGetEquipLayerById GetEquipLayerPrice OnGetBufferById OnGetLevelById OnGetProductById GetMaterialById GetChipById
            OnGetTeam getFogByfId GetEventData GetMission GetModificationProgramById GetModificationById RecoveryDevice
            GetDefineParameterValueByKey ClearPlayerData SetParticleScaler luaGetTeam luaGetDefineParameter
            """);
    }

    private static void RegisterItems(ScriptCatalog catalog)
    {
        // Some types, like this one, are registered by name alone, with no member list.
        catalog.Class<ItemType>("CustomObject.ItemType");
        catalog.Class<Item>("CustomObject.Item", "*");
        catalog.Class<Product>("CustomObject.Product", "*");
        catalog.Class<MaterialItem>("CustomObject.MaterialItem");
        catalog.Class<Chip>("CustomObject.Chip");
        // Classes with an explicit list need each new member added by hand before it appears here.
        catalog.Class<Formula>("CustomObject.Formula", "readFromXml WriteValue ItemIds ItemNumber BuildFinishTime BuildTime TargetID");
        catalog.Class<BoxItem>("CustomObject.BoxItem", "WriteValue Clone OpenBoxid MayBeDrop limit BoxRules limitRare");
        catalog.Class<Equipment>("CustomObject.Equipment", "*");
        catalog.Class<Device>("CustomObject.Device", "*");
        catalog.Class<Skill>("CustomObject.Skill", "*");
        catalog.Class<Spaceship>("CustomObject.Spaceship", "*");
        // LuaGetAllRow and luaGetAllRow differ only in the case of the first letter. C# names are
        // case-sensitive, so these are two members and neither entry is a duplicate.
        catalog.Class<EquipLayerGroup>("CustomObject.EquipLayerGroup", """
            LuaGetAllRow SetRow luaClearAllRowForGuide luaSetAllRowForGuide allRowForGuide allRowsCount luaGetAllRow
            """);
        catalog.Class<Modification>("CustomObject.Modification", """
            WriteValue LuaGetEffectLength LuaGetEffectValueLength templeteId type icon Name Describe Effect EffectValue
            """);
        // The key is spelled templeteId here and in Modification but templateId in
        // CommanderSkillData. Each entry has to keep the spelling of its own class.
        catalog.Class<ModificationProgram>("CustomObject.ModificationProgram", """
            WriteValue LuaGetModificationIdGroupLength LuaGetNeedItemsLength LuaGetItemNumberLength templeteId type Level
            ModificationIdGroup NeedItems ItemNumber
            """);
    }

    private static void RegisterTables(ScriptCatalog catalog)
    {
        // GetFields without flags returns public fields only. A new public field whose name starts
        // with BLOCK_SIZE_ is therefore listed without any edit here, while one with another
        // prefix is not. The ordinal comparison is exact about case and ignores the culture.
        var shapes = typeof(EquipLayerLibrary).GetFields().Select(field => field.Name)
            .Where(name => name.StartsWith("BLOCK_SIZE_", StringComparison.Ordinal));
        // The space at the end of the literal keeps GetPrice's neighbour LuaSearchIndex apart from
        // the first field name.
        catalog.Class<EquipLayerLibrary>("Manager.EquipLayerLibrary",
            "Instance OnGetById GetPrice LuaSearchIndex " + string.Join(' ', shapes));
        catalog.Class<SundriesLibrary>("Manager.SundriesLibrary", "Instance AddProduct GetProductById");
        // EmenyShip and emenyShipLength are the names as listed for scripts, so correcting the
        // spelling only here would break the match with the class.
        catalog.Class<Level>("CustomObject.Level", """
            BoxId FirstBoxId GameMoney EmenyShip MaybeDrop TipsID LoadingID Dialog beginPoint commandPoint EnemyCommandPoint Mission
            LevelId level battleName cost MapName RangeX RangeY waitTime totalTime MaxEnemy ShipExp emenyShipLength maybeDropLength
            """);
        catalog.Class<LevelDataLibrary>("Manager.LevelDataLibrary", "Instance OnGetLevel Contains");
        // The star is combined here with two names, whereas the item classes that use it have it
        // alone.
        catalog.Class<EventPoint>("Manager.EventPoint", "* readFromXml WriteValue");
        catalog.Class<ModificationLibrary>("Manager.ModificationLibrary", "Instance GetModificationById");
        catalog.Class<ModificationProgramLibrary>("Manager.ModificationProgramLibrary", "Instance GetModificationProgramGroupById");
        catalog.Class<ShopItemsLibrary>("Manager.ShopItemsLibrary", "Instance GetItemById");
        // This type sits under the Manager prefix although it is a data record like those under
        // CustomObject. Scripts depend on the full name, so moving it would break them.
        catalog.Class<ShopItem>("Manager.ShopItem", """
            ShopitemId Name Describe Img BoxId PriceType PriceValue commanderLevel LimitedNum RefreshType Account RefreshWeight
            """);
        catalog.Class<AchievementLibrary>("Manager.AchievementLibrary", "Instance GetAchieveType GetList Length");
        catalog.Class<AchieveGroup>("Manager.AchieveGroup", "GetLevel GroupId MaxLevel");
        catalog.Class<Achieve>("Manager.Achieve", """
            GetAchieveNumber GetTargetValue Name AchieveId NeedCommanderLevel AchieveLevel Info AchievePoint RewardItem RewardNumber
            Exp Identifier
            """);
        // Like the data manager, this library lists SetInstance beside Instance.
        catalog.Class<CommanderSkillLibrary>("Manager.CommanderSkillLibrary", "Instance SetInstance GetAllCommanderSkillType");
        catalog.Class<CommanderSkillType>("CustomObject.CommanderSkillType", """
            readFromXml WriteValue uniqueId treeId name icon describe curAmount totalAmount isUnLock
            """);
        catalog.Class<CommanderSkillData>("CustomObject.CommanderSkillData", """
            readFromXml WriteValue uniqueId templateId name describe level skillEffectId preSkillTable preLevelTable playerLevelNeed
            technologyLevelNeed upgradePrice upgradeTime playerExp
            """);
    }
}
