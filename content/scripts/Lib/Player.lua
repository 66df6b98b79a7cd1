-- Questions about the player's model and the game's constants. Nothing here changes anything.
local Store = require "Lib.Store"

local Player = { isLoaded = false, TEAMS = 3, TEAM_SIZE = 4, CREDITS = 10001, ENERGY = 20001, ORE = 30001, KHORIUM = 40001 }

local TEAM_FIELDS = { "teamOne", "teamTwo", "teamThree" }
local BALANCES = { [Player.CREDITS] = "gameMoney", [Player.ENERGY] = "energy", [Player.ORE] = "ore", [Player.KHORIUM] = "khorium" }

-- Both are replaced whenever the player's data is loaded, so neither is kept.
function Player.record()
    return Manager.PlayerData.Instance
end

function Player.inventory()
    return Manager.PlayerPackageLibrary.Instance
end

function Player.constant(name)
    return tonumber(Manager.DataManager.Instance:luaGetDefineParameter(name))
end

function Player.balance(currency)
    return Player.record()[BALANCES[currency]]
end

function Player.ships()
    return totable(Player.inventory():GetAllSpaceships())
end

function Player.ship(id)
    return id and Player.inventory():GetSpaceshipById(tonumber(id))
end

function Player.devices()
    local devices
    Player.inventory():LuaGetDevices(function(all) devices = totable(all) end)
    return devices
end

-- The host's own array of a team's ship ids, from 0. An empty slot holds 0.
function Player.slots(team)
    return Player.record()[TEAM_FIELDS[team]]
end

function Player.team(team)
    local ships = {}
    for _, id in ipairs(totable(Player.slots(team))) do
        ships[#ships + 1] = id > 0 and Player.ship(id) or nil
    end
    return ships
end

-- The team and the slot that hold a ship.
function Player.teamOf(ship)
    for team = 1, Player.TEAMS do
        for index, id in ipairs(totable(Player.slots(team))) do
            if id == ship.uniqueId then
                return team, index - 1
            end
        end
    end
end

-- The reason why a team cannot be used yet, if there is one.
function Player.teamLock(team)
    local level = Manager.DataManager.Instance:luaGetTeam(team)
    return Player.record().Level < level and tr("team.locked", level) or nil
end

-- The row that an achievement's progress counts towards (none after the last), and whether it has been reached.
function Player.goalOf(progress)
    local ladder = Manager.AchievementLibrary.Instance:GetAchieveType(progress.AchieveId)
    local goal = progress.AchieveLevel <= ladder.MaxLevel and ladder:GetLevel(progress.AchieveLevel) or nil
    return goal, goal ~= nil and tonumber(progress:GetAchieveNumber()) >= tonumber(goal:GetTargetValue())
end

function Player.canClaim(progress)
    local goal, isReached = Player.goalOf(progress)
    return isReached and Player.record().Level >= goal.NeedCommanderLevel
end

-- Without a store, the honours that only the store can raise are out of reach and are left out.
function Player.achievements()
    local list = {}
    for _, progress in ipairs(totable(Manager.PlayerAchievementLibrary.Instance:GetList())) do
        if Store.exists() or not Store.COUNTERS[progress.AchieveId] then
            list[#list + 1] = progress
        end
    end
    return list
end

return Player
