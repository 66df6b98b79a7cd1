-- Sends requests and matches the server's answers to them.
local Requests = {
    TEST_CODE = { id = 123, record = "C2STestCode", unanswered = true },
    RESET_GAME = { id = 999, unanswered = true },
    BUY_POWER = { id = 3005 },
    GET_ACHIEVEMENT = { id = 3007, record = "C2SGetAchievement" },
    GET_SHOP_ITEM_LIST = { id = 3008, reply = "S2CShopItemList" },
    REFLESH_SHOP_ITEM_LIST = { id = 3009, reply = "S2CShopItemList" },
    BUY_GAME_MONEY = { id = 3010, record = "C2SBuyGameMoney" },
    BUY_SHOP_ITEM = { id = 3011, record = "C2SBuyShopItem" },
    GET_KHSHOP_LIST = { id = 3012, reply = "S2CKhShopList" },
    EQUIP_DEVICE = { id = 3101, record = "C2SEquip" },
    UNEQUIP_DEVICE = { id = 3102, record = "C2SUnEquip" },
    USE_TEAM = { id = 3103, record = "C2SUseTeam" },
    TEAM_MEMBER_JOIN = { id = 3104, record = "C2STeamMember" },
    TEAM_MEMBER_QUIT = { id = 3105, record = "C2STeamMember" },
    DEVICE_MOVE = { id = 3107, record = "C2SEquipmentMove" },
    SPACE_SHIP_RENAME = { id = 3111, record = "C2SSpaceshipRename" },
    REPAIR_FINISH = { id = 3112, reply = "S2CRepairFinishList" },
    SPEED_UP_REPAIR = { id = 3113, record = "C2SSpeedUpRepair" },
    QUICK_REPAIR_AND_RECHARGE = { id = 3115, record = "C2SQuickRepairAndRecharge" },
    RECOVER_SAPCESHIP = { id = 3117, record = "C2SRecoverSpaceship" },
    SPACESHIP_BE_CLICK = { id = 3120, record = "C2SSpaceshipBeClick", unanswered = true },
    BUY_REPAIR_LIST = { id = 3121 },
    BUY_EQUIP_GRID = { id = 3122, record = "C2SBuyEquipGrid" },
    PRIORITY_REPAIR = { id = 3200, record = "C2SSpeedUpRepair" },
    GET_ITEM = { id = 4008, reply = "S2CItem" },
    DEVICE_BE_CHECK = { id = 4011, record = "C2SDeviceBeClick", unanswered = true },
    PVE_ENTER_BATTLE_MONSTER = { id = 5001, record = "C2SPVEEnterBattleMonster" },
}

local COMMON_RESULT, SUCCESS = 1001, 0

local awaited = {}
local pushes = {}

-- Counts the messages received, so that the screens can tell when to look at the model again.
Requests.revision = 0

function Requests.isWaiting()
    return #awaited > 0
end

function Requests.onPush(kind, handler)
    pushes[kind.id] = { kind = kind, handler = handler }
end

function Requests.send(kind, body, onSuccess)
    local network, waits = Tessel.LuaHelper.GetNetManager(), not kind.unanswered
    if kind.record then
        local buffer = Tessel.ByteBuffer.New()
        buffer:WriteBuffer(protobuf.encode(kind.record, body))
        network:SendMessage(kind.id, buffer, waits)
    else
        network:SendEmptyMessage(kind.id, waits)
    end

    if waits then
        table.insert(awaited, { kind = kind, onSuccess = onSuccess })
    end
end

-- The built-in screens' results arrive here too; those match nothing.
local function take(id)
    for index, request in ipairs(awaited) do
        if request.kind.id == id then
            return table.remove(awaited, index)
        end
    end
end

function Requests.receive(id, bytes)
    Requests.revision = Requests.revision + 1
    if pushes[id] then
        pushes[id].handler(protobuf.decode(pushes[id].kind.reply, bytes))
        return
    end

    local result = id == COMMON_RESULT and protobuf.decode("S2CCommontMsg", bytes)
    local request = take(result and result.cmdCode or id)
    if not request then
        return
    elseif result and result.result ~= SUCCESS then
        UISoundManager.Instance:PlayCannotSelect()
        MessageManager.Instance:ShowWarning(tr("request.refused"))
    elseif request.onSuccess then
        request.onSuccess(request.kind.reply and protobuf.decode(request.kind.reply, bytes))
    end
end

return Requests
