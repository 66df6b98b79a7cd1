-- The rules of a ship's fitting grid. The server stores what it is told, so shapes and CPU are checked here.
local Player = require "Lib.Player"
local Price = require "Lib.Price"

local Fitting = { COLUMNS = 8, CELLS = 56, OPEN = 1 }
Fitting.__index = Fitting

local FIRST_DEVICE_ID = 1000

-- No shape anchored here reaches an edge.
local ROOMY_CELL = 11

local coverCache = {}

-- The cells that a shape covers from an anchor, without those beyond the grid's edges.
local function cover(anchor, shape)
    local key = shape * Fitting.CELLS + anchor
    if not coverCache[key] then
        Manager.EquipLayerLibrary.Instance:LuaSearchIndex(anchor, shape, function(cells) coverCache[key] = totable(cells) end)
    end
    return coverCache[key]
end

function Fitting.sizeOf(device)
    return #cover(ROOMY_CELL, device.blockSize)
end

-- A snapshot of a ship's grid. Each cell, from 0, is open, has a price, or is outside the hull; an open one may hold a device.
function Fitting.of(ship)
    local values, prices = totable(ship.equipLayerGroup.luaGetAllRow), totable(ship.blockUnlockData.luaGetAllRow)
    local self = setmetatable({ ship = ship, cells = {}, cpu = 0 }, Fitting)
    for index = 0, Fitting.CELLS - 1 do
        local value, price = tonumber(values[index + 1]) or 0, tonumber(prices[index + 1]) or 0
        self.cells[index] = { value = value, isOpen = value >= Fitting.OPEN, price = value < Fitting.OPEN and price > 0 and price or nil }
    end

    for anchor = 0, Fitting.CELLS - 1 do
        local value = self.cells[anchor].value
        local device = value >= FIRST_DEVICE_ID and Player.inventory():GetDeviceByUId(value)
        if device then
            self.cpu = self.cpu + device.cpu
            for _, index in ipairs(cover(anchor, device.blockSize)) do
                self.cells[index].device, self.cells[index].anchor = device, anchor
            end
        end
    end
    return self
end

function Fitting:isFree(index, except)
    local cell = self.cells[index]
    return cell.isOpen and (cell.device == nil or cell.device == except)
end

-- Whether a cell belongs to the hull, open or still locked.
function Fitting:isHull(index)
    local cell = self.cells[index]
    return cell.isOpen or cell.price ~= nil
end

function Fitting:hasCpuFor(device)
    return device.isEquip or self.cpu + device.cpu <= self.ship.Cpu
end

local function hasRoom(self, device, cells)
    for _, index in ipairs(cells) do
        if not self:isFree(index, device) then
            return false
        end
    end
    return #cells == Fitting.sizeOf(device)
end

-- Why a device does not fit on these cells, as the key of a text that says what to do about it.
local function whyNot(self, device, cells)
    local reason = #cells < Fitting.sizeOf(device) and "fitting.no_room" or nil
    for _, index in ipairs(cells) do
        local cell = self.cells[index]
        if cell.price then
            return "fitting.no_room_locked"
        elseif not cell.isOpen then
            reason = "fitting.no_room"
        elseif reason == nil and not self:isFree(index, device) then
            reason = "fitting.no_room_taken"
        end
    end
    return reason or "fitting.no_room"
end

-- Where a device goes when it is held over a cell: any part of its shape may lie there, the anchor for choice.
-- Answers with the anchor, the covered cells, and the key of the reason why it cannot go there, if there is one.
function Fitting:place(device, held)
    for anchor = held, 0, -1 do
        local cells = cover(anchor, device.blockSize)
        for _, index in ipairs(cells) do
            if index == held and hasRoom(self, device, cells) then
                return anchor, cells, not self:hasCpuFor(device) and "fitting.no_cpu" or nil
            end
        end
    end
    local cells = cover(held, device.blockSize)
    return held, cells, whyNot(self, device, cells)
end

-- Opening a cell takes the credits that there are, and khorium for the rest.
function Fitting.unlockPrices(price)
    local credits = math.min(price, Player.balance(Player.CREDITS))
    return Price.credits(credits), Price.khoriumFor(price - credits)
end

-- Whether the credits there are, and khorium for the rest, open a cell.
function Fitting.canUnlock(price)
    local _, khorium = Fitting.unlockPrices(price)
    return khorium:canPay()
end

return Fitting
