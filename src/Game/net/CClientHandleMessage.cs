namespace Velkaris.Game.Net;

/// <summary>Gives each reply to its built-in handler, or else to the scripts.</summary>
public sealed class CClientHandleMessage : ILogicHandleMessage
{
    private readonly Dictionary<CmdCode, Action<CNetRecvMsg>> m_HandleMap = new()
    {
        [CmdCode.PLAT_LOGIN] = HandleLogin,
        [CmdCode.PLAT_SERVER_LIST] = With<S2CAreaList>(MsgHandle.NotifyServerList),
        [CmdCode.GAME_CHECK_LOGIN] = _ => MsgHandle.NotifyCheckLogin(Wire.Success),
        [CmdCode.PLAYER_INFO] = With<S2CPlayerInfo>(MsgHandle.NotifyPlayerInfo),
        [CmdCode.SPACE_SHIP_LIST] = With<S2CSpaceshipList>(MsgHandle.NotifySpaceship),
        [CmdCode.DEVICE_LIST] = With<S2CDeviceList>(MsgHandle.NotifyDeviceList),
        [CmdCode.BAG_ITEM] = With<S2CItems>(MsgHandle.NotifyBagItem),
        [CmdCode.FORMULA_LIST] = With<S2CFormulas>(MsgHandle.NotifyFormulaList),
        [CmdCode.ACHIEVEMENT_LIST] = With<S2CAchievement>(HandleAchievementList),
        [CmdCode.COMMON_RESULT] = HandleCommonResult,
        [CmdCode.GET_ITEM] = HandleGetNewItem,
        [CmdCode.MADE_ITEM] = With<S2CMadeItem>(MsgHandle.NotifyProduceFormula),
        [CmdCode.PVP_BATTLEFIELD_DATA] = With<S2CFighter>(MsgHandle.NotifyBattleData),
        [CmdCode.PVE_BATTLE_END_MONSTER] = With<S2CPVEBattleEndMonster>(MsgHandle.NotifyBattleEndMonster),
        [CmdCode.REPAIR_SPACE_SHIP] = CopyToScripts<S2CRepairSpaceship>,
        [CmdCode.REPAIR_FINISH] = CopyToScripts<S2CRepairFinishList>,
        [CmdCode.POWER_RECOVER] = CopyToScripts<S2CPowerRecover>,
        [CmdCode.GET_MAP_DATA] = CopyToScripts<S2CMap>,

        // Nothing shows the skill tree, not even the scripts.
        [CmdCode.GET_SKILL_TREE] = _ => { },
    };

    public void ClientHandleMessage(CNetRecvMsg msg)
    {
        EndWaitFor(msg.m_nMsgID);
        if (msg.m_nMsgID >= 0)
        {
            Util.Log($"Client handle messageid = {msg.m_nMsgID}");
            m_HandleMap.GetValueOrDefault((CmdCode)msg.m_nMsgID, LuaMessage)(msg);
        }
    }

    public static void LuaMessage(CNetRecvMsg msg) => NetworkManager.AddEvent(msg.m_nMsgID, new ByteBuffer(msg.luaBuffer ?? []));

    private static void EndWaitFor(int id)
    {
        if (id == Service.Instance.WaitingCmdCode)
        {
            Service.Instance.closeWaiting();
        }
    }

    private static T RecordOf<T>(CNetRecvMsg msg)
        where T : class =>
            msg.DeSerializeProtocol<T>() ?? throw new InvalidDataException($"Reply {msg.m_nMsgID} has no {typeof(T).Name}.");

    private static Action<CNetRecvMsg> With<T>(Action<T> notify)
        where T : class => msg => notify(RecordOf<T>(msg));

    private static void CopyToScripts<T>(CNetRecvMsg msg)
        where T : class => NetworkManager.AddEvent(msg.m_nMsgID, new ByteBuffer(CNetRecvMsg.Encode(RecordOf<T>(msg))));

    private static void HandleLogin(CNetRecvMsg msg)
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

    private static void HandleAchievementList(S2CAchievement record)
    {
        PlayerAchievementLibrary.Instance.AddServerAchieve(record);
        PlayerData.Instance.SetPlayerAchievementLibrary(PlayerAchievementLibrary.Instance);
        MsgHandle.NotifyAchieveList(record);
    }

    private static void HandleGetNewItem(CNetRecvMsg msg)
    {
        MsgHandle.NotifyGetItem(RecordOf<S2CItem>(msg));
        CopyToScripts<S2CItem>(msg);
    }

    private static void HandleCommonResult(CNetRecvMsg msg)
    {
        var record = RecordOf<S2CCommontMsg>(msg);
        CopyToScripts<S2CCommontMsg>(msg);
        EndWaitFor(record.cmdCode);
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
}
