/*
 * Receives the records and results that CClientHandleMessage has sorted, and works on shared
 * state: PlayerData, PlayerPackageLibrary and GlobleData hold the model, while controllers and
 * events tell the screens. List replies fill the model and then call LoadDataController, a call
 * that is skipped when there is none. Several results are raised as events, which do nothing
 * without a subscriber. One order matters between calls: NotifyGetItem must run before
 * NotifyRecieveDevice, which reports the gains kept in itemData.
 */
namespace Velkaris.Game.Net;

/// <summary>Applies each reply to the client's model, then tells the screen that waits for it, if that is open.</summary>
public static class MsgHandle
{
    private const string FightScreen = "ui1007p_Fight";

    /// <summary>
    /// The latest notice, held until the next one replaces it. NotifyRecieveDevice reads it,
    /// because a common result brings that method only a number and a text.
    /// </summary>
    private static S2CItem? itemData;

    /// <summary>A production has started and has this many milliseconds to run.</summary>
    public static event Action<long>? ProductionStarted;

    public static event Action? ProductionRefused;

    /// <summary>The result of collecting or cancelling. This and the next three carry a result and its text.</summary>
    public static event Action<int, string>? ProductionEnded;

    public static event Action<int, string>? ProductionSpedUp;

    /// <summary>The whole price has already been taken by a notice.</summary>
    public static event Action<int, string>? RefitUnlocked;

    public static event Action<int, string>? RefitSaved;

    /// <summary>What recycling gave, which is nothing after a refusal, with the result and its text.</summary>
    public static event Action<S2CItem, int, string>? Recycled;

    private static PlayerData Player => PlayerData.Instance;

    private static PlayerPackageLibrary Package => PlayerPackageLibrary.Instance;

    public static void NotifyPlayerInfo(S2CPlayerInfo data)
    {
        Player.OnReadData(data.player);
        Package.SetPlayerData(Player);
        LoadDataController.Instance?.OnFinishRequest();
    }

    public static void NotifySpaceship(S2CSpaceshipList data)
    {
        Package.AddServerSpaceshipList(data.ships);
        LoadDataController.Instance?.MsgHandle_handlePlayerSpaceship();
    }

    public static void NotifyFormulaList(S2CFormulas data)
    {
        Package.AddFormulaList(data.formulas);
        LoadDataController.Instance?.MsgHandle_handlePlayerFormula();
    }

    public static void NotifyDeviceList(S2CDeviceList data)
    {
        Package.AddDeviceList(data.devices);
        LoadDataController.Instance?.MsgHandle_handlePlayerDevice();
    }

    public static void NotifyBagItem(S2CItems data)
    {
        Package.AddItemList(data.items);
        LoadDataController.Instance?.MsgHandle_handlePlayerSundries();
    }

    public static void NotifyAchieveList(S2CAchievement value) => LoadDataController.Instance?.MsgHandle_handlePlayerAchieve();

    public static void NotifyLogin(long token) => LoginAccountController.Instance?.MsgHandle_handleLoginAccount(token);

    public static void NotifyNoLoginServer() => LoginAccountController.Instance?.ShowNoServer();

    public static void NotifyServerList(S2CAreaList data) => LoginAccountController.Instance?.MsgHandle_handleGetServiceList(data);

    public static void NotifyCheckLogin(int result) => LoginAccountController.Instance?.MsgHandle_handleLoginService(result, "");

    public static void NotifyProduceFormula(S2CMadeItem data)
    {
        // A reply without money leaves the currencies as they are. The event comes last, so
        // subscribers find the money and items already updated.
        if (data.money is { } money)
        {
            Player.ResetCurrency(money);
        }

        Package.SetItemList(data.items);
        ProductionStarted?.Invoke(Wire.Number(data.time));
    }

    public static void NotifyProduceRefused(int result, string info) => ProductionRefused?.Invoke();

    public static void NotifyGetOrCancelProduce(int result, string info) => ProductionEnded?.Invoke(result, info);

    public static void NotifySpeedUpProduce(int result, string info) => ProductionSpedUp?.Invoke(result, info);

    public static void NotifyEquipmentModificationUnlock(int result, string info) => RefitUnlocked?.Invoke(result, info);

    public static void NotifyEquipmentModificationSave(int result, string info) => RefitSaved?.Invoke(result, info);

    /// <summary>
    /// Subscribers never get a null item: a refusal, or a success with no notice yet, gives an
    /// empty S2CItem.
    /// </summary>
    public static void NotifyRecieveDevice(int result, string info) =>
        Recycled?.Invoke(result == Wire.Success && itemData is not null ? itemData : new S2CItem(), result, info);

    /// <summary>Applies a notice, and keeps its gains for the victory screen.</summary>
    public static void NotifyGetItem(S2CItem data)
    {
        itemData = data;
        Package.AddS2CItem(data);

        // Fitted devices are left out of the spoils, though Package was given them. Ships, devices
        // and formulas count one per record, so two ships of id 7 give two entries of 1, not one
        // of 2.
        var money = data.money ?? new Money();
        (int Id, long Count)[] gains =
        [
            .. data.spaceships.Select(ship => (ship.spaceShipId, 1L)),
            .. data.devices.Where(device => device.status != Wire.Fitted).Select(device => (device.deviceId, 1L)),
            .. data.formulas.Select(formula => (formula.formulaId, 1L)),
            .. data.items.Select(item => (item.itemId, (long)item.number)),
            (GlobleDefines.ENERGYID, Wire.Number(money.energyCoin)),
            (GlobleDefines.KHORIUMID, Wire.Number(money.kryptonCoin)),
            (GlobleDefines.OREID, Wire.Number(money.oreCoin)),
            (GlobleDefines.GAMEMONEYID, Wire.Number(money.starCoin)),
        ];
        GlobleData.spoilsExp = data.playerExp;
        // A new list each time: the spoils are those of the latest notice, not a running total.
        GlobleData.spoilsOfWar = [];
        foreach (var (id, count) in gains.Where(gain => gain.Count > 0))
        {
            // An id with no template is passed over. The count is written on a clone, so the
            // template itself is not changed.
            if (DataManager.Instance.OnGetItemTemp(id)?.Clone() is { } item)
            {
                // A currency can exceed an int: 3000000000 becomes 2147483647, where a plain
                // unchecked cast would wrap to -1294967296.
                item.count = int.CreateSaturating(count);
                GlobleData.spoilsOfWar.Add(item);
            }
        }
    }

    public static void EnterPveBattle(int result, string info)
    {
        if (result == Wire.Success)
        {
            GlobleData.SetPVESpaceship();
        }
    }

    public static void HandleEnterPVPRoom(int result, string info)
    {
        if (result == Wire.Success)
        {
            SceneManager.instance.PushScene(FightScreen, false);
        }
    }

    public static void NotifyBattleData(S2CFighter fight)
    {
        // The camp comes from the fighter whose id is the player's own; with no match PlayerCamp
        // keeps its old value. Each fighter is added, the player's own too.
        foreach (var fighter in fight.fighters)
        {
            if (fighter.playerId == Player.Uid)
            {
                GlobleData.PlayerCamp = fighter.camp;
            }

            GlobleData.AddFightPlayer(fighter);
        }
    }

    /// <summary>Repeats on the client what the server has done to the fight team.</summary>
    public static void NotifyBattleEndMonster(S2CPVEBattleEndMonster value)
    {
        if (value.result)
        {
            Util.Log("NotifyBattleEndMonster1");
            // The experience is found through the current event: Eventid gives the point, its
            // DefaultBattleId the level, and that the ShipExp. If either lookup fails, no
            // experience is given.
            if (DataManager.Instance.GetEventData(GlobleData.Eventid) is { } point
                && DataManager.Instance.OnGetLevelById(point.DefaultBattleId) is { } level)
            {
                Player.RewardFightTeam(level.ShipExp);
            }

            Util.Log("NotifyBattleEndMonster2");
        }

        // Repairs are queued after a defeat as well, and after a victory only once the experience
        // has been given.
        Player.QueueFightTeamRepairs();
        Util.Log("NotifyBattleEndMonster3");
    }
}
