-- The stages of the star map, and the way into their battles. A stage has the number of its planet and its event.
-- The stages are the levels numbered from 1 up to the first gap, and a page of the star map holds a chapter of them.
local Player = require "Lib.Player"
local Requests = require "Lib.Requests"

local Campaign = { STAGES_PER_CHAPTER = 6, PRACTICE_LEVEL = 102, MATERIAL_KIND = 4, CHIP_KIND = 5 }

-- True from a launch until the home screen has opened again.
Campaign.isReturning = false

-- The stage of the latest launch, whose chapter the star map shows on the way back.
Campaign.lastStage = nil

-- The chapter that the star map shows. It is kept here, since the home screen is built anew on every way back to it.
Campaign.shownChapter = nil

function Campaign.stageAt(chapter, map)
    return (chapter - 1) * Campaign.STAGES_PER_CHAPTER + map
end

function Campaign.placeOf(stage)
    return math.floor((stage - 1) / Campaign.STAGES_PER_CHAPTER) + 1, (stage - 1) % Campaign.STAGES_PER_CHAPTER + 1
end

function Campaign.exists(stage)
    return Manager.LevelDataLibrary.Instance:Contains(stage)
end

function Campaign.stageCount()
    local count = 0
    while Campaign.exists(count + 1) do
        count = count + 1
    end
    return count
end

function Campaign.chapterCount()
    return math.ceil(Campaign.stageCount() / Campaign.STAGES_PER_CHAPTER)
end

function Campaign.eventOf(stage)
    return Manager.DataManager.Instance:GetEventData(stage)
end

function Campaign.levelOf(stage)
    return Manager.DataManager.Instance:OnGetLevelById(Campaign.eventOf(stage).DefaultBattleId)
end

-- What the briefing lists as possible rewards. A replay only salvages materials and chips: ships, devices and formulas
-- come with the first victory alone.
function Campaign.rewardsOf(stage, isCleared)
    local ids = {}
    for _, id in ipairs(totable(Campaign.levelOf(stage).MaybeDrop)) do
        local kind = Manager.DataManager.Instance:OnGetItemTemp(id).luaMainType
        ids[#ids + 1] = (not isCleared or kind == Campaign.MATERIAL_KIND or kind == Campaign.CHIP_KIND) and id or nil
    end
    return ids
end

function Campaign.isCleared(stage)
    return stage < Player.record().BattleIndex
end

-- The first stage not yet cleared, or the last one once all are.
function Campaign.frontier()
    return math.max(1, math.min(Player.record().BattleIndex, Campaign.stageCount()))
end

-- The program switches to the battle when the server has accepted the entry.
function Campaign.enter(planet, levelId)
    Campaign.isReturning, Campaign.lastStage = true, planet
    UserGuildManager.Instance:PrepearUserGuild(UserGuildManager.IsUserGuide())
    Common.GlobleData.SetDefaultPVEBattle(planet, planet, levelId)
    Requests.send(Requests.PVE_ENTER_BATTLE_MONSTER, { battleId = levelId, planetId = planet })
end

function Campaign.fight(stage)
    Campaign.enter(stage, Campaign.levelOf(stage).LevelId)
end

function Campaign.practise(ship)
    Common.GlobleData.SetTestSpaceship(true, ship, Campaign.PRACTICE_LEVEL)
end

return Campaign
