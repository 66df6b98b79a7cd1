-- The state and the prices of repairs, worked out as the server does.
local Player = require "Lib.Player"
local Price = require "Lib.Price"

local Repairs = { ACTIVE = 1, WAITING = 2, NONE = 3 }

local MINUTE = 60000
local DOCK_PRICES = { "ADD_FIRST_LIST_PRICE_KHORIUM", "ADD_SECOND_LIST_PRICE_KHORIUM" }

local function fullDuration(ship)
    return ship.FixedCostTime * (1 + (ship.Level - 1) / math.max(1, ship.MaxLevel - 1))
end

function Repairs.state(ship)
    return Player.record():IsRepairing(ship)
end

function Repairs.queue()
    local ships = {}
    for _, id in ipairs(totable(Player.record().repairQueue)) do
        ships[#ships + 1] = Player.ship(id)
    end
    return ships
end

-- In milliseconds. For a ship that waits, this is how long it will take once it has a dock.
function Repairs.timeLeft(ship)
    if Repairs.state(ship) == Repairs.ACTIVE then
        return math.max(0, ship.fixFinishTime - Util.GetTime())
    end
    return math.floor((1 - ship.currentCoreLife / ship.CoreLife) * fullDuration(ship))
end

-- The share of its hull that a ship would fight with now.
function Repairs.hull(ship)
    return ship.currentCoreLife / ship.CoreLife
end

-- The share of the hull that the dock has got to.
function Repairs.progress(ship)
    return math.max(Repairs.hull(ship), 1 - Repairs.timeLeft(ship) / fullDuration(ship))
end

function Repairs.speedUpPrice(ships)
    local total = 0
    for _, ship in ipairs(ships) do
        total = total + math.ceil(Repairs.timeLeft(ship) / MINUTE / Player.constant("ACCELERATION_FIXED"))
    end
    return Price.khorium(UserGuildManager.IsUserGuide() and 0 or total)
end

-- Nil once every dock has been bought.
function Repairs.dockPrice()
    local name = DOCK_PRICES[Player.record().curRepairQueueCount - Player.constant("REPAIR_LIST_INITIAL_NUM") + 1]
    return name and Price.khorium(Player.constant(name))
end

return Repairs
