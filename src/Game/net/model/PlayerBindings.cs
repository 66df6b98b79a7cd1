/*
 * Registers the player's record, inventory and achievement progress with the script catalog,
 * giving each class a script name and a text list of members. Renaming a member in C# does not
 * change these strings, so both must be edited together, with case and odd spellings such as
 * UsedTempleteId kept as declared.
 */
using Velkaris.Scripting;

namespace Velkaris.Game.Net;

/// <summary>What the scripts see of the client's model of the player.</summary>
public sealed class PlayerBindings : IScriptBindings
{
    public void Register(ScriptCatalog catalog)
    {
        // Balances are listed twice: gameMoney is the number, and luaGameMoney reads and writes
        // the same value as text.
        catalog.Class<PlayerData>("Manager.PlayerData", """
            Instance SetInstance SetPlayerAchievementLibrary SubmitGameMoneyGC SubmitRechargeNumberGC SubmitKHGC SubmitADNumberGC
            SubmitLevelToGC SubmitShipLevelGC SubmitShipNumberGC SubmitDeviceMaxNumberGC SubmitTacticalDeviceMaxNumberGC OnReadData
            GetSpaceshipIDByTeam AddRepairQueue UpdateRepairTime RemoveRepairQueue IsRepairing UpdateTimeAfterBuyRepairQueue
            PriorityRepair getCurrency addCurrency AddExp ResetCurrency GetFightTeam AddTeamMember RefreshTeam SetFightTeam
            Uid fightTeam teamOne teamTwo teamThree teamNum name experience gameMoney energy ore khorium DevicePackageRoom
            ChipPackageRoom MaterialPackageRoom guideBlock guideIndex curStamina maxStamina curStaminaTime preStaminaTime NewUserGift
            OpenFogList BattleIndex SectionIndex isNewMap repairQueue curRepairQueueCount ShowUpgrade preLevel Level MaxExp
            luaRepairQueue repairQueueCount LuaFightTeam luaTeamOne luaTeamTwo luaTeamThree luaGameMoney luaOre luaEnergy luaKhorium
            """);
        // Instance and SetInstance belong to PlayerPackageLibrary itself, the rest to Inventory.
        // Scripts must call GetRepairSpaceships before reading repairSpaceshipsCount, because that
        // call is what updates it.
        catalog.Class<PlayerPackageLibrary>("Manager.PlayerPackageLibrary", """
            Instance SetInstance SetPlayerData EnoughChip EnoughMaterial EnoughDevice EnoughSpaceship AddNewItemList OnAddItem
            UsedTempleteId AddItemList SetItemList AddDeviceList AddFormulaList AddServerSpaceship AddServerSpaceshipList AddSpaceship
            OnAddSpaceshipList OnRemoveSpaceship GetSpaceshipById GetAllSpaceships GetRepairSpaceships CanRepairSpaceship
            HaveNewSpaceship AddDevice OnRemoveDevice GetDeviceByUId IsContainNewDevice SetNewDevice HaveNewDevice GetAllChip
            GetAllMaterial GetAllFormula GetFormulaById GetProducingFormulaByType RemoveItem ClearAll LuaGetSpaceships
            GetSpaceshipCount luaGetCanRepairSpaceship LuaGetDevices AddS2CItem IsRequest repairSpaceshipsCount luaDevicesCount
            Dismantle
            """);
        // Reading can change state here: GetAchieveByID adds a missing counter at its first level,
        // and GetList does so for the whole library before sorting.
        catalog.Class<PlayerAchievementLibrary>("Manager.PlayerAchievementLibrary", """
            Instance GetAchieveByID GetList SubmitToGameCenter isServer AllCount
            """);
    }
}
