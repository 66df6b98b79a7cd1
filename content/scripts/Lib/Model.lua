-- Every request that changes the player, with its effect on the client's model.
-- The program applies grant notices itself, so a price is taken here only where the server sends no notice.
local Fitting = require "Lib.Fitting"
local Player = require "Lib.Player"
local Price = require "Lib.Price"
local Repairs = require "Lib.Repairs"
local Requests = require "Lib.Requests"

local Model = {}

-- Recycling a ship also takes its devices up to this rarity, which is none of them.
local KEEP_ALL_DEVICES = -1

local function pay(price)
    Player.record():addCurrency(price.currency, -price.amount)
    if price.currency == Player.KHORIUM and price.amount > 0 then
        Player.record():SubmitKHGC(price.amount)
    end
end

local function setCell(ship, index, value)
    ship.equipLayerGroup:SetRow(index, tostring(value))
end

function Model.fit(ship, device, anchor)
    Requests.send(Requests.EQUIP_DEVICE, { shipId = ship.luaUniqueId, deviceId = device.luaUniqueId, gridIndex = anchor }, function()
        setCell(ship, anchor, device.luaUniqueId)
        device.isEquip = true
    end)
end

function Model.unfit(ship, device, anchor)
    Requests.send(Requests.UNEQUIP_DEVICE, { shipId = ship.luaUniqueId, deviceId = device.luaUniqueId, gridIndex = anchor }, function()
        setCell(ship, anchor, Fitting.OPEN)
        device.isEquip = false
    end)
end

function Model.moveDevice(ship, device, from, to)
    local body = { shipId = ship.luaUniqueId, deviceId = device.luaUniqueId, srcIndex = from, tarIndex = to }
    Requests.send(Requests.DEVICE_MOVE, body, function()
        setCell(ship, from, Fitting.OPEN)
        setCell(ship, to, device.luaUniqueId)
    end)
end

function Model.unlockCell(ship, index, price)
    local credits, khorium = Fitting.unlockPrices(price)
    Requests.send(Requests.BUY_EQUIP_GRID, { shipId = ship.luaUniqueId, gridIndex = index }, function()
        pay(credits)
        pay(khorium)
        setCell(ship, index, Fitting.OPEN)
        UISoundManager.Instance:PlayWeaponSetupC()
    end)
end

function Model.rename(ship, name)
    Requests.send(Requests.SPACE_SHIP_RENAME, { shipId = ship.luaUniqueId, name = name }, function()
        ship.name = name
    end)
end

function Model.markShipSeen(ship)
    if ship.isNew then
        ship.isNew = false
        Requests.send(Requests.SPACESHIP_BE_CLICK, { id = ship.luaUniqueId })
    end
end

function Model.markDeviceSeen(device)
    if device.isNew then
        device.isNew = false
        Requests.send(Requests.DEVICE_BE_CHECK, { id = device.luaUniqueId })
    end
end

function Model.recycle(ship)
    Requests.send(Requests.RECOVER_SAPCESHIP, { shipId = ship.luaUniqueId, type = KEEP_ALL_DEVICES }, function()
        Player.inventory():Dismantle(ship, KEEP_ALL_DEVICES)
    end)
end

function Model.useTeam(team)
    Requests.send(Requests.USE_TEAM, { teamId = team }, function()
        Player.record():SetFightTeam(team)
    end)
end

-- Within one team the two ships change places; a ship of another team leaves a gap there, which closes.
function Model.joinTeam(team, slot, ship, done)
    Requests.send(Requests.TEAM_MEMBER_JOIN, { teamId = team, shipId = ship.luaUniqueId, index = slot }, function()
        local oldTeam, oldSlot = Player.teamOf(ship)
        if oldTeam then
            Player.slots(oldTeam)[oldSlot] = oldTeam == team and Player.slots(team)[slot] or 0
        end

        Player.slots(team)[slot] = ship.uniqueId
        Player.record():RefreshTeam()
        done()
    end)
end

function Model.leaveTeam(team, slot)
    Requests.send(Requests.TEAM_MEMBER_QUIT, { teamId = team, shipId = "0", index = slot }, function()
        Player.slots(team)[slot] = 0
        Player.record():RefreshTeam()
    end)
end

local function restore(ship)
    Player.record():RemoveRepairQueue(ship)
    ship:RestoreLife()
    ship.fixFinishTime = 0
end

function Model.onRepairsFinished(push)
    for _, id in ipairs(push.shipIds) do
        local ship = Player.ship(id)
        if ship then
            restore(ship)
        end
    end
end

function Model.finishRepairs(ships)
    local ids = {}
    for _, ship in ipairs(ships) do
        ids[#ids + 1] = Repairs.state(ship) ~= Repairs.NONE and ship.luaUniqueId or nil
    end

    UISoundManager.Instance:PlayFix()

    -- Only the request for a single ship is free during the tutorial.
    if #ids > 1 and not UserGuildManager.IsUserGuide() then
        Requests.send(Requests.QUICK_REPAIR_AND_RECHARGE, { shipIds = ids }, function() Model.onRepairsFinished({ shipIds = ids }) end)
        return
    end

    for _, id in ipairs(ids) do
        Requests.send(Requests.SPEED_UP_REPAIR, { shipId = id }, function() restore(Player.ship(id)) end)
    end
end

function Model.repairFirst(ship)
    Requests.send(Requests.PRIORITY_REPAIR, { shipId = ship.luaUniqueId }, function()
        Player.record():PriorityRepair(ship)
    end)
end

function Model.buyDock()
    Requests.send(Requests.BUY_REPAIR_LIST, nil, function()
        local player = Player.record()
        player.curRepairQueueCount = player.curRepairQueueCount + 1
        player:UpdateTimeAfterBuyRepairQueue()
        UISoundManager.Instance:PlayBuy()
    end)
end

function Model.staminaPrice()
    return Price.khorium(Player.constant("POWER_RECOVER_PRICE_KHORIUM"))
end

function Model.buyStamina()
    Requests.send(Requests.BUY_POWER, nil, function()
        pay(Model.staminaPrice())
        Player.record().curStamina = Player.record().curStamina + Player.constant("POWER_RECOVER_POINT")
        UISoundManager.Instance:PlayBuy()
    end)
end

function Model.claim(progress)
    local goal = Player.goalOf(progress)
    Requests.send(Requests.GET_ACHIEVEMENT, { achId = progress.AchieveId }, function()
        local library = Manager.PlayerAchievementLibrary.Instance
        progress.AchieveLevel = progress.AchieveLevel + 1
        library.AllCount = library.AllCount + goal.AchievePoint
    end)
end

function Model.buyCredits(amount)
    Requests.send(Requests.BUY_GAME_MONEY, { money = amount })
end

function Model.cheat(itemId, count)
    Requests.send(Requests.TEST_CODE, { code = ("additem=%d=%d"):format(itemId, count) })
end

-- The tables that the reset empties are only read at start-up, so the game cannot go on.
function Model.resetAndQuit()
    Requests.send(Requests.RESET_GAME)
    Manager.DataManager.Instance:ClearPlayerData()
    Engine.App.Quit()
end

return Model
