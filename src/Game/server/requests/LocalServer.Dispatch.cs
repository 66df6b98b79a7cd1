/*
 * Turns a request id and its body into one handler call on PlayerServer, ProduceServer or
 * EnemyServer. Both Request overloads end here, and the handler runs to its end before they
 * return. Nothing comes back through the call: a handler that answers puts its reply in the
 * mailbox, and Process delivers it later. The case also fixes the body's type, so an id, its
 * record and its handler have to be changed together. An exception from reading a body or from a
 * handler goes straight to the caller of Request, since only the delivery of replies is guarded.
 */
namespace Velkaris.Game.Server;

public sealed partial class LocalServer
{
    /// <summary>Runs the handler of an id. An id that has none is ignored.</summary>
    /// <exception cref="InvalidCastException">The body is neither the request's record nor bytes.</exception>
    private static void ProcessRequest(CmdCode id, object? body)
    {
        // Both handlers are fetched for each request, whichever of them the id needs.
        var (player, produce) = (PlayerServer.Instance, ProduceServer.Instance);
        switch (id)
        {
            case CmdCode.TEST_CODE: player.Cheat(Read<C2STestCode>()); break;
            // Cases without Read ignore the body, so their callers may pass null.
            case CmdCode.RESET_GAME: player.ResetGame(); break;
            // The body goes on undecoded, because the handler sends the same object back as the
            // login reply.
            case CmdCode.PLAT_LOGIN: player.OnDoLogin(body); break;
            case CmdCode.PLAYER_INFO: player.OnGetPlayerInfo(); break;
            // No reply is queued for this id, so HasAnswered does not turn true on its account.
            // The two click notices, SPACESHIP_BE_CLICK and DEVICE_BE_CHECK, behave the same way.
            case CmdCode.UPLOAD_GUIDE_INDEX: player.UploadGuide(Read<C2SUploadGuide>()); break;
            case CmdCode.POWER_RECOVER: player.RecoverStamina(); break;
            case CmdCode.BUY_POWER: player.BuyStamina(); break;
            case CmdCode.ACHIEVEMENT_LIST: player.GetAchieveList(); break;
            case CmdCode.GET_ACHIEVEMENT: player.OnGetAchievement(Read<C2SGetAchievement>()); break;
            case CmdCode.GET_SHOP_ITEM_LIST: player.GetShopList(); break;
            case CmdCode.REFLESH_SHOP_ITEM_LIST: player.RefleshShopList(); break;
            case CmdCode.BUY_GAME_MONEY: player.BuyGameMoney(Read<C2SBuyGameMoney>()); break;
            case CmdCode.BUY_SHOP_ITEM: player.BuyShopList(Read<C2SBuyShopItem>()); break;
            case CmdCode.GET_KHSHOP_LIST: player.GetRechargeList(); break;
            case CmdCode.EQUIP_DEVICE: player.OnChangeSpaceshipDevice(Read<C2SEquip>()); break;
            case CmdCode.UNEQUIP_DEVICE: player.OnUnEquipSpaceshipDevice(Read<C2SUnEquip>()); break;
            case CmdCode.USE_TEAM: player.OnUseTeam(Read<C2SUseTeam>()); break;
            case CmdCode.TEAM_MEMBER_JOIN: player.OnTeamMenber(Read<C2STeamMember>()); break;
            // Joining and quitting share one record type. The id alone tells them apart, and the
            // quit handler ignores the ship in the record.
            case CmdCode.TEAM_MEMBER_QUIT: player.OnTeamMemberQuit(Read<C2STeamMember>()); break;
            case CmdCode.SPACE_SHIP_LIST: player.OnGetPlayerData(); break;
            case CmdCode.DEVICE_MOVE: player.OnMoveDevice(Read<C2SEquipmentMove>()); break;
            // Only the record itself is accepted here. Bytes or null throw instead of being
            // decoded, unlike the bodies that pass through Read, and the accepted object later
            // serves as the reply.
            case CmdCode.SPACE_SHIP_RECHARGE: player.OnSupply(body as MessageSupply ?? throw new InvalidCastException()); break;
            case CmdCode.DEVICE_LIST: player.OnGetPlayerDevices(); break;
            case CmdCode.REPAIR_SPACE_SHIP: player.OnGetFixSpaceship(Read<C2SRepairSpaceship>()); break;
            case CmdCode.SPACE_SHIP_RENAME: player.OnSpaceshipRename(Read<C2SSpaceshipRename>()); break;
            case CmdCode.SPEED_UP_REPAIR: player.SpeedUpSpaceship(Read<C2SSpeedUpRepair>()); break;
            case CmdCode.QUICK_REPAIR_AND_RECHARGE: player.SpeedUpRepairAllSpaceship(Read<C2SQuickRepairAndRecharge>()); break;
            case CmdCode.RECOVER_SAPCESHIP: player.OnRecoveryShip(Read<C2SRecoverSpaceship>()); break;
            // Ship refits are served by ProduceServer, next to device refits, because both run
            // through the same unlock and choose helpers there.
            case CmdCode.SPACESHIP_MODIFICATION_UNLOCK: produce.UnlockSpaceshipModification(Read<C2SShipModificationUnlock>()); break;
            case CmdCode.SAPCESHIP_MODIFICATION_SAVE: produce.SaveSpaceshipModification(Read<C2SShipModificationSave>()); break;
            case CmdCode.SPACESHIP_BE_CLICK: player.ShipshipBeClick(Read<C2SSpaceshipBeClick>()); break;
            case CmdCode.BUY_REPAIR_LIST: player.BuyRepairQueue(); break;
            case CmdCode.BUY_EQUIP_GRID: player.UnlockEquipGird(Read<C2SBuyEquipGrid>()); break;
            // Takes the same record as SPEED_UP_REPAIR, so a body sent under the wrong one of
            // these two ids is still read without an error and runs the other rule.
            case CmdCode.PRIORITY_REPAIR: player.ProirityRepair(Read<C2SSpeedUpRepair>()); break;
            case CmdCode.BAG_ITEM: player.OnGetPlayerSundries(); break;
            case CmdCode.FORMULA_LIST: produce.GetAllPlayerFormulas(); break;
            case CmdCode.MADE_ITEM: produce.ProduceFormula(Read<C2SMadeItem>()); break;
            case CmdCode.GET_MADE_ITEM: produce.GetProduceFinishItem(Read<C2SGetItem>()); break;
            case CmdCode.SPEED_UP_MADE: produce.SpeedUpFormula(Read<C2SSpeedUpMade>()); break;
            case CmdCode.CANCEL_MADE: produce.CancelProduceFormula(Read<C2SCancelMadeItem>()); break;
            case CmdCode.RECOVER_DEVICE: player.OnRecoveryDevice(Read<C2SRecoverDevice>()); break;
            case CmdCode.DEVICE_MODIFICATION_UNLOCK: produce.UnlockModificationGroup(Read<C2SDeviceModificationUnlock>()); break;
            case CmdCode.DEVICE_MODIFICATION_SAVE: produce.RefitDevice(Read<C2SDeviceModificationSave>()); break;
            case CmdCode.DEVICE_BE_CHECK: player.DeviceBeClick(Read<C2SDeviceBeClick>()); break;
            case CmdCode.PVE_ENTER_BATTLE_MONSTER: EnemyServer.GetInstance().OnGetFightTeam(Read<C2SPVEEnterBattleMonster>()); break;
            case CmdCode.PVE_BATTLE_END_MONSTER: player.SynPlayerAfterFight(Read<C2SPVEBattleEndMonster>()); break;
            case CmdCode.GET_MAP_DATA: player.OnGetMapEventPointData(); break;
        }

        // The built-in screens send records, and the scripts their bytes.
        T Read<T>()
            where T : class => body as T ?? CNetRecvMsg.LuaDeSerializeProtocol<T>((byte[]?)body);
    }
}
