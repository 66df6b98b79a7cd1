-- What the screens have to know of the tutorial: where each block takes place, and what it points at.
local Campaign = require "Lib.Campaign"
local Player = require "Lib.Player"
local Screen = require "Lib.Screen"

local Tutorial = {}

local Block = UserGuildEmun

-- The first battle is at no planet.
local NO_PLANET = 0
local BATTLE_STAGES = { [Block.Level2] = 1, [Block.Level3] = 2, [Block.Level4] = 3, [Block.Level5] = 4, [Block.Level6] = 5 }
local TAUGHT_SHAPES = { [Block.Shipyard1] = 1, [Block.Shipyard2] = 21 }

-- The screen on which a lesson goes on from the checkpoint in its middle.
local CHECKPOINT_SCREENS = {
    [Block.Shipyard1] = { "ShipyardPanel", {} },
    [Block.Team] = { "TeamMatePanel", {} },
    [Block.Repair] = { "FightPreparePanel", { stage = 4 } },
    [Block.Shipyard2] = { "ShipyardPanel", {} },
}

function Tutorial.isRunning()
    return UserGuildManager.IsUserGuide()
end

-- Lets the lesson go on at the end of the screen switch that comes next, or that is ending now.
function Tutorial.arm()
    UserGuildManager.Instance:PrepearUserGuild(Tutorial.isRunning())
end

-- Whether a device is the kind that the running lesson teaches the player to fit.
function Tutorial.teaches(device)
    local block = UserGuildManager.GetUserGuild()
    return device.blockSize == TAUGHT_SHAPES[block] and device.tacticalMarking == (block == Block.Shipyard2)
end

-- The stage whose battle the running block fights, or the lesson before it leads to; nil outside the tutorial.
function Tutorial.dueStage()
    if not Tutorial.isRunning() then
        return nil
    end

    local block = UserGuildManager.GetUserGuild()
    return BATTLE_STAGES[block] or BATTLE_STAGES[Block.IntToEnum(block.value + 1)]
end

-- Enters the guided battle that is due, if one is.
function Tutorial.enterBattle()
    local block = UserGuildManager.GetUserGuild()
    if block == Block.Level1 then
        Campaign.enter(NO_PLANET, Player.constant("GUIDE_LEVEL"))
    elseif BATTLE_STAGES[block] then
        Campaign.fight(BATTLE_STAGES[block])
    end
    return block == Block.Level1 or BATTLE_STAGES[block] ~= nil
end

-- Takes a player who has just loaded to where the tutorial stands. Answers false when it is over.
function Tutorial.resume()
    if not Tutorial.isRunning() then
        return false
    end

    if not Tutorial.enterBattle() then
        local checkpoint = Player.record().guideIndex > 0 and CHECKPOINT_SCREENS[UserGuildManager.GetUserGuild()]
        Tutorial.arm()
        Screen.replace(unpack(checkpoint or { AppConst.DefalutSceneUI }))
    end
    return true
end

return Tutorial
