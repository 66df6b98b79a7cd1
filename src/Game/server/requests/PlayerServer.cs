/*
 * Connects decoded requests to the rules of ServerData and turns their results into mailbox
 * messages. LocalServer.ProcessRequest calls a handler, the handler calls its rule at once, and
 * the outcome is queued in one of three forms: a record under the request's id, encoded bytes for
 * the scripts, or a COMMON_RESULT that names the request and says whether it was accepted. A few
 * handlers only change state and queue nothing themselves. The class keeps no state of its own, so
 * the order of messages is simply the order in which the rules and handlers queue them.
 */
namespace Velkaris.Game.Server;

/// <summary>The handlers of the player's requests: each runs one rule of <see cref="ServerData"/> and queues its reply.</summary>
public sealed class PlayerServer : Singleton<PlayerServer>
{
    /// <summary>
    /// Sent as the result text when recycling a ship or a device is refused.
    /// </summary>
    private const string NothingToRecycle = "没有找到你要回收的物品的，巴嘎！";

    /// <summary>
    /// Looked up on each use, and throws while no ServerData has been created, so no handler that
    /// needs state can run before that.
    /// </summary>
    private static ServerData State => ServerData.instance;

    private static LocalServer Mail => LocalServer.Instance;

    public void Cheat(C2STestCode request)
    {
        // A code has the form additem=1111=2, which splits into three parts and grants two of item
        // 1111.
        var parts = request.code.Split('=');
        if (parts is ["additem", var id, var count] && int.TryParse(id, out var itemId) && int.TryParse(count, out var number))
        {
            // Counts below 1 are dropped by the rule. There is no answer to the request itself;
            // the client learns of the items from the GET_ITEM notice.
            State.CheatItem(itemId, number);
        }
        else if (parts is not [not "additem", _, _])
        {
            // Reached by a malformed additem, such as additem=x=2, and by any code without exactly
            // three parts. Three parts that start with another word, such as foo=1=2, pass in
            // silence.
            Util.LogError("请输入正确的格式！！！==> additem=1111=2");
        }
    }

    /// <summary>
    /// Queues no reply; all it does is tell the state to stop saving.
    /// </summary>
    public void ResetGame() => State.StopSaving();

    public void OnDoLogin(object? request) => Mail.ReceiveMessage(CmdCode.PLAT_LOGIN, request);

    public void OnGetPlayerInfo()
    {
        // The player's info is read and queued before SynLocalVersion runs.
        Mail.ReceiveMessage(CmdCode.PLAYER_INFO, State.GetPlayerInfo());
        State.SynLocalVersion();
    }

    /// <summary>
    /// Block and index together mark one place in the guide, so they are stored together.
    /// </summary>
    public void UploadGuide(C2SUploadGuide request) =>
        (State.playerData.guideBlock, State.playerData.guideIndex) = ((UserGuildEmun)request.guideBlock, request.guideIndex);

    public void RecoverStamina() => Mail.ReceiveMessage(CmdCode.POWER_RECOVER, State.RecoverStamina());

    public void BuyStamina() => Mail.Answer(CmdCode.BUY_POWER, State.BuyStamina());

    public void GetAchieveList() => Mail.ReceiveMessage(CmdCode.ACHIEVEMENT_LIST, State.GetAchieveList());

    public void OnGetAchievement(C2SGetAchievement request) =>
        Mail.Answer(CmdCode.GET_ACHIEVEMENT, State.GetAchievement(request.achId));

    /// <summary>
    /// The list is encoded to bytes at this point, because the scripts are its only reader.
    /// </summary>
    public void GetShopList() => Mail.ReceiveLuaMessage(CmdCode.GET_SHOP_ITEM_LIST, State.GetShopList());

    public void RefleshShopList()
    {
        if (State.ForceRefleshShipList())
        {
            // Success sends the whole new list under the refresh id and refusal a common result.
            // HasAnswered recognises either as the end of the wait.
            Mail.ReceiveLuaMessage(CmdCode.REFLESH_SHOP_ITEM_LIST, State.GetShopList());
        }
        else
        {
            Mail.Answer(CmdCode.REFLESH_SHOP_ITEM_LIST, false);
        }
    }

    public void BuyGameMoney(C2SBuyGameMoney request) => Mail.Answer(CmdCode.BUY_GAME_MONEY, State.BuyGameMoney(request.money));

    public void BuyShopList(C2SBuyShopItem request) => Mail.Answer(CmdCode.BUY_SHOP_ITEM, State.BuyShopItem(request.id));

    public void GetRechargeList() => Mail.ReceiveLuaMessage(CmdCode.GET_KHSHOP_LIST, State.GetRechargeList());

    public void OnUseTeam(C2SUseTeam request) => Mail.Answer(CmdCode.USE_TEAM, State.OnUseTeam((Team)request.teamId));

    /// <summary>
    /// An empty ship id is turned into 0 before Wire.Id sees it. That is the same value that
    /// OnTeamMemberQuit passes for the place.
    /// </summary>
    public void OnTeamMenber(C2STeamMember request) => Mail.Answer(
        CmdCode.TEAM_MEMBER_JOIN,
            State.OnTeamMenber(request.teamId, request.index, request.shipId == "" ? 0 : Wire.Id(request.shipId)));

    /// <summary>
    /// Leaving a team is the join rule with ship 0, so a change to OnTeamMenber affects both
    /// requests.
    /// </summary>
    public void OnTeamMemberQuit(C2STeamMember request) =>
        Mail.Answer(CmdCode.TEAM_MEMBER_QUIT, State.OnTeamMenber(request.teamId, request.index, 0));

    public void OnGetPlayerData() => Mail.ReceiveMessage(CmdCode.SPACE_SHIP_LIST, State.GetAllPlayerSpaceship());

    public void OnGetPlayerDevices() => Mail.ReceiveMessage(CmdCode.DEVICE_LIST, State.GetAllPlayerDevices());

    public void OnGetPlayerSundries() => Mail.ReceiveMessage(CmdCode.BAG_ITEM, State.GetAllSundries());

    public void OnChangeSpaceshipDevice(C2SEquip request) =>
        Mail.Answer(CmdCode.EQUIP_DEVICE, State.ChangeSpaceshipDevice(request));

    public void OnUnEquipSpaceshipDevice(C2SUnEquip request) =>
        Mail.Answer(CmdCode.UNEQUIP_DEVICE, State.UnEquipSpaceshipDevice(request));

    public void OnMoveDevice(C2SEquipmentMove request) => Mail.Answer(CmdCode.DEVICE_MOVE, State.OnMoveDevice(request));

    public void UnlockEquipGird(C2SBuyEquipGrid request) => Mail.Answer(CmdCode.BUY_EQUIP_GRID, State.UnlockEquipGird(request));

    public void OnSpaceshipRename(C2SSpaceshipRename request) =>
        Mail.Answer(CmdCode.SPACE_SHIP_RENAME, State.RenameSpaceship(request));

    /// <summary>
    /// On success the request object itself goes back, so the client gets the same amounts that
    /// were charged. The server adds nothing to the ship.
    /// </summary>
    public void OnSupply(MessageSupply request) =>
        Mail.ReplyOrRefuse(CmdCode.SPACE_SHIP_RECHARGE, State.SupplySpaceship(request) ? request : null);

    public void ShipshipBeClick(C2SSpaceshipBeClick request) => State.SpaceshipBeClick(request.id);

    public void DeviceBeClick(C2SDeviceBeClick request) => State.DeviceBeClick(request.id);

    /// <summary>
    /// The rule returns the reply record, or null for a refusal, which becomes a common result.
    /// </summary>
    public void OnGetFixSpaceship(C2SRepairSpaceship request) =>
        Mail.ReplyOrRefuse(CmdCode.REPAIR_SPACE_SHIP, State.RepairSpaceship(request.shipId));

    public void SpeedUpSpaceship(C2SSpeedUpRepair request) =>
        Mail.Answer(CmdCode.SPEED_UP_REPAIR, State.SpeedUpSpaceship(request.shipId));

    public void SpeedUpRepairAllSpaceship(C2SQuickRepairAndRecharge request) =>
        Mail.Answer(CmdCode.QUICK_REPAIR_AND_RECHARGE, State.SpeedUpRepairAllSpaceship(request.shipIds));

    public void BuyRepairQueue() => Mail.Answer(CmdCode.BUY_REPAIR_LIST, State.BuyRepairQueue());

    public void ProirityRepair(C2SSpeedUpRepair request) =>
        Mail.Answer(CmdCode.PRIORITY_REPAIR, State.ProirityRepair(request.shipId));

    public void OnRecoveryShip(C2SRecoverSpaceship request) =>
        AnswerRecycling(CmdCode.RECOVER_SAPCESHIP, State.RecoverySpaceship(request.shipId, request.type));

    public void OnRecoveryDevice(C2SRecoverDevice request) =>
        AnswerRecycling(CmdCode.RECOVER_DEVICE, State.RecoveryDevice(request.id));

    public void SynPlayerAfterFight(C2SPVEBattleEndMonster request)
    {
        // Must come before the reply below: a win queues its GET_ITEM notice in here, so the
        // client receives the rewards before the end of the battle.
        State.EndBattle(request);
        Mail.ReceiveMessage(CmdCode.PVE_BATTLE_END_MONSTER, new S2CPVEBattleEndMonster { result = request.result });
    }

    public void OnGetMapEventPointData() => Mail.ReceiveMessage(CmdCode.GET_MAP_DATA, State.GetAllMapEventData());

    /// <summary>
    /// The text goes out only with a refusal; an accepted request carries an empty one.
    /// </summary>
    private static void AnswerRecycling(CmdCode request, bool accepted) =>
        Mail.Answer(request, accepted, accepted ? "" : NothingToRecycle);
}
