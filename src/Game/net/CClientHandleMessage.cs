/*
 * Sorts incoming replies by message id through m_HandleMap; an id without an entry goes to
 * LuaMessage. Handlers take the typed record with RecordOf and pass it to MsgHandle, or encode it
 * again for the scripts with CopyToScripts, and some do both. EndWaitFor closes the loading box
 * when an id matches the request being waited for. COMMON_RESULT is the special case: its record
 * names the request it answers, so it is sorted a second time by that code.
 */
namespace Velkaris.Game.Net;

/// <summary>Gives each reply to its built-in handler, or else to the scripts.</summary>
public sealed class CClientHandleMessage : ILogicHandleMessage
{
    /// <summary>
    /// A reply that carries only protoData needs an entry here: the fallback reads luaBuffer alone
    /// and would give the scripts an empty buffer.
    /// </summary>
    private readonly Dictionary<CmdCode, OnHandleOneMessage> m_HandleMap = new()
    {
        [CmdCode.PLAT_LOGIN] = HandleLogin,
        [CmdCode.PLAT_SERVER_LIST] = HandleServerList,
        [CmdCode.GAME_CHECK_LOGIN] = HandleCheckLogin,
        [CmdCode.PLAYER_INFO] = HandlePlayerInfo,
        [CmdCode.SPACE_SHIP_LIST] = HandleSpaceShip,
        [CmdCode.DEVICE_LIST] = HandleDeviceList,
        [CmdCode.BAG_ITEM] = HandleBagItem,
        [CmdCode.FORMULA_LIST] = HandleFormulaList,
        [CmdCode.COMMON_RESULT] = HandleCommonResult,
        [CmdCode.REPAIR_SPACE_SHIP] = HandleRepair,
        [CmdCode.REPAIR_FINISH] = HandleFinishRepair,
        [CmdCode.MADE_ITEM] = HandleProduceFormula,
        [CmdCode.GET_ITEM] = HandleGetNewItem,
        [CmdCode.POWER_RECOVER] = HandleRecoverStamina,
        [CmdCode.PVP_BATTLEFIELD_DATA] = HandleBattleData,
        [CmdCode.GET_MAP_DATA] = HandleMapData,
        [CmdCode.PVE_BATTLE_END_MONSTER] = SynPlayerAfterFight,
        [CmdCode.GET_SKILL_TREE] = HandleCommanderSkillTree,
        [CmdCode.ACHIEVEMENT_LIST] = HandleAchievementList,
    };

    public void ClientHandleMessage(CNetRecvMsg msg)
    {
        // The wait ends before the handler runs. A handler that sends a new awaited request then
        // keeps its own loading box, and one that throws does not leave this one open.
        EndWaitFor(msg.m_nMsgID);
        if (msg.m_nMsgID >= 0)
        {
            Util.Log($"Client handle messageid = {msg.m_nMsgID}");
            m_HandleMap.GetValueOrDefault((CmdCode)msg.m_nMsgID, LuaMessage)(msg);
        }
    }

    public static void LuaMessage(CNetRecvMsg msg) => NetworkManager.AddEvent(msg.m_nMsgID, new ByteBuffer(msg.luaBuffer ?? []));

    public static void HandleLogin(CNetRecvMsg msg)
    {
        // The local server has no accounts: it hands the request back.
        if (msg.protoData is C2SLogin)
        {
            MsgHandle.NotifyNoLoginServer();
        }
        else
        {
            MsgHandle.NotifyLogin(Wire.Number(RecordOf<S2CLogin>(msg).token));
        }
    }

    public static void HandleServerList(CNetRecvMsg msg) => MsgHandle.NotifyServerList(RecordOf<S2CAreaList>(msg));

    /// <summary>
    /// The record is not read: the arrival of the reply counts as success.
    /// </summary>
    public static void HandleCheckLogin(CNetRecvMsg msg) => MsgHandle.NotifyCheckLogin(Wire.Success);

    public static void HandlePlayerInfo(CNetRecvMsg msg) => MsgHandle.NotifyPlayerInfo(RecordOf<S2CPlayerInfo>(msg));

    public static void HandleSpaceShip(CNetRecvMsg msg) => MsgHandle.NotifySpaceship(RecordOf<S2CSpaceshipList>(msg));

    public static void HandleDeviceList(CNetRecvMsg msg) => MsgHandle.NotifyDeviceList(RecordOf<S2CDeviceList>(msg));

    public static void HandleBagItem(CNetRecvMsg msg) => MsgHandle.NotifyBagItem(RecordOf<S2CItems>(msg));

    public static void HandleFormulaList(CNetRecvMsg msg) => MsgHandle.NotifyFormulaList(RecordOf<S2CFormulas>(msg));

    public static void HandleRepair(CNetRecvMsg msg) => CopyToScripts<S2CRepairSpaceship>(msg);

    public static void HandleFinishRepair(CNetRecvMsg msg) => CopyToScripts<S2CRepairFinishList>(msg);

    public static void HandleProduceFormula(CNetRecvMsg msg) => MsgHandle.NotifyProduceFormula(RecordOf<S2CMadeItem>(msg));

    public static void HandleRecoverStamina(CNetRecvMsg msg) => CopyToScripts<S2CPowerRecover>(msg);

    public static void HandleBattleData(CNetRecvMsg msg) => MsgHandle.NotifyBattleData(RecordOf<S2CFighter>(msg));

    public static void HandleMapData(CNetRecvMsg msg) => CopyToScripts<S2CMap>(msg);

    public static void SynPlayerAfterFight(CNetRecvMsg msg) => MsgHandle.NotifyBattleEndMonster(RecordOf<S2CPVEBattleEndMonster>(msg));

    /// <summary>Nothing shows the skill tree, not even the scripts.</summary>
    public static void HandleCommanderSkillTree(CNetRecvMsg msg)
    {
    }

    public static void HandleAchievementList(CNetRecvMsg msg)
    {
        var record = RecordOf<S2CAchievement>(msg);
        // The library is filled and given to the player before the notice, because
        // NotifyAchieveList passes nothing on from the record.
        PlayerAchievementLibrary.Instance.AddServerAchieve(record);
        PlayerData.Instance.SetPlayerAchievementLibrary(PlayerAchievementLibrary.Instance);
        MsgHandle.NotifyAchieveList(record);
    }

    public static void HandleGetNewItem(CNetRecvMsg msg)
    {
        // The client's model takes the item before the scripts are told. Both calls cast the same
        // protoData, so nothing is decoded twice.
        MsgHandle.NotifyGetItem(RecordOf<S2CItem>(msg));
        CopyToScripts<S2CItem>(msg);
    }

    public static void HandleCommonResult(CNetRecvMsg msg)
    {
        var record = RecordOf<S2CCommontMsg>(msg);
        CopyToScripts<S2CCommontMsg>(msg);
        // ClientHandleMessage could only match COMMON_RESULT itself. The request being waited for
        // is named in the record, so its box is closed here, before notify can send another.
        EndWaitFor(record.cmdCode);
        // MADE_ITEM has two routes: a started production comes as its own reply through
        // HandleProduceFormula, while a common result for the same code is taken as a refusal,
        // whatever its number. A code without a case has reached the scripts above and calls
        // nothing here.
        Action<int, string>? notify = (CmdCode)record.cmdCode switch
        {
            CmdCode.SPACESHIP_MODIFICATION_UNLOCK or CmdCode.DEVICE_MODIFICATION_UNLOCK =>
                MsgHandle.NotifyEquipmentModificationUnlock,
            CmdCode.SAPCESHIP_MODIFICATION_SAVE or CmdCode.DEVICE_MODIFICATION_SAVE => MsgHandle.NotifyEquipmentModificationSave,
            CmdCode.GET_MADE_ITEM or CmdCode.CANCEL_MADE => MsgHandle.NotifyGetOrCancelProduce,
            CmdCode.SPEED_UP_MADE => MsgHandle.NotifySpeedUpProduce,
            CmdCode.MADE_ITEM => MsgHandle.NotifyProduceRefused,
            CmdCode.RECOVER_DEVICE or CmdCode.RECOVER_SAPCESHIP => MsgHandle.NotifyRecieveDevice,
            CmdCode.PVE_ENTER_BATTLE_MONSTER => MsgHandle.EnterPveBattle,
            CmdCode.PVP_PLAYER_ALL_IN => MsgHandle.HandleEnterPVPRoom,
            _ => null,
        };
        notify?.Invoke(record.result, record.resultInfo);
    }

    private static void EndWaitFor(int id)
    {
        if (id == Service.Instance.WaitingCmdCode)
        {
            Service.Instance.closeWaiting();
        }
    }

    /// <summary>
    /// Handlers never see null: a reply without protoData throws here, naming its id and the
    /// expected type.
    /// </summary>
    private static T RecordOf<T>(CNetRecvMsg msg)
        where T : class =>
            msg.DeSerializeProtocol<T>() ?? throw new InvalidDataException($"Reply {msg.m_nMsgID} has no {typeof(T).Name}.");

    /// <summary>
    /// The scripts take bytes, so the record is serialised again as T and added under its own
    /// message id.
    /// </summary>
    private static void CopyToScripts<T>(CNetRecvMsg msg)
        where T : class => NetworkManager.AddEvent(msg.m_nMsgID, new ByteBuffer(CNetRecvMsg.Encode(RecordOf<T>(msg))));
}
