/*
 * Opens chosen members of the player's data, packages, achievements, shared battle state and SDK
 * managers to the scripts. Register gives each class a script name and a text of member names
 * parted by spaces or line breaks. The names are plain strings that the compiler does not check
 * against the classes, so renaming a member in C# calls for the same change here and in the
 * scripts that use it.
 */
using Velkaris.Scripting;

namespace Velkaris.Game.Shell;

/// <summary>What the scripts see of the player's model, the battle hand-over and the publisher's SDK.</summary>
public sealed class PlayerBindings : IScriptBindings
{
    public void Register(ScriptCatalog catalog)
    {
        // Several values are listed in two forms, such as gameMoney and luaGameMoney. They are
        // separate members, so removing one breaks the scripts that use it even though the other
        // remains.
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
        // Odd spellings and mixed capitals, as in UsedTempleteId, LuaGetSpaceships and
        // luaGetCanRepairSpaceship, belong to the names. Tidying them here alone would part the
        // entry from the member it stands for.
        catalog.Class<PlayerPackageLibrary>("Manager.PlayerPackageLibrary", """
            Instance SetInstance SetPlayerData EnoughChip EnoughMaterial EnoughDevice EnoughSpaceship AddNewItemList OnAddItem
            UsedTempleteId AddItemList SetItemList AddDeviceList AddFormulaList AddServerSpaceship AddServerSpaceshipList AddSpaceship
            OnAddSpaceshipList OnRemoveSpaceship GetSpaceshipById GetAllSpaceships GetRepairSpaceships CanRepairSpaceship
            HaveNewSpaceship AddDevice OnRemoveDevice GetDeviceByUId IsContainNewDevice SetNewDevice HaveNewDevice GetAllChip
            GetAllMaterial GetAllFormula GetFormulaById GetProducingFormulaByType RemoveItem ClearAll LuaGetSpaceships
            GetSpaceshipCount luaGetCanRepairSpaceship LuaGetDevices AddS2CItem IsRequest repairSpaceshipsCount luaDevicesCount
            Dismantle
            """);
        // The prefix before the dot is part of the name that scripts use and need not follow the
        // C# namespace. Changing it moves the class for every script that refers to it.
        catalog.Class<PlayerAchievementLibrary>("Manager.PlayerAchievementLibrary", """
            Instance GetAchieveByID GetList SubmitToGameCenter isServer AllCount
            """);
        catalog.Class(typeof(GlobleData), "Common.GlobleData", """
            SetFormulaType SetDefaultPVEBattle SetMapName SetTeamType ResetBattle SetTestSpaceship isInitReplay RefitEquipment
            TeamMateButtonIndex sdkADState ktPlayHasNewActivity isLuaToCSScene luaTeamType
            """);
        // The list holds calls towards the SDK, such as SendSDKMessage, beside ones named for its
        // results, such as RechargeSuccess and AdSuccess. Scripts can therefore reach both
        // directions through this one class.
        catalog.Class<CrossPlatformManager>("Manager.CrossPlatformManager", """
            Instance Version OnCallPhone PreLogin SendSDKMessage SendToSDKMessage RechargeSuccess OfferwallCompleteAddKhorium AdSuccess
            RechargeCanLookAd HomeCanLookAd GetHomeAdLeftTime GetShopAdLeftTime BuyGameMoney HasPushGift GainPushGift OnGetVersion
            GetCurlLanguage
            """);
        catalog.Class<EvaluationLibrary>("EvaluationLibrary", "Instance GetNumber AddBattleTime ShowPop EndPop CanPop");
        catalog.Class<KTPlayer>("KTPlayer", "Instance EnterTrigger");
        // Unlike the other lists here, this one joins "*" with two members named one by one.
        catalog.Class<StatisticsManager>("Server.StatisticsManager", "* Instance SetInstance");
    }
}
