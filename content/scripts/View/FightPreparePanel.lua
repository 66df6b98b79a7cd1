-- Before a battle: the mission, its enemies and rewards, and the team that will fly it.
local Campaign = require "Lib.Campaign"
local Header = require "Lib.Header"
local Model = require "Lib.Model"
local Player = require "Lib.Player"
local Repairs = require "Lib.Repairs"
local Screen = require "Lib.Screen"
local Sheets = require "Lib.Sheets"
local Tutorial = require "Lib.Tutorial"
local Ui = require "Lib.Ui"

local View = Screen.define("FightPreparePanel")

local GRADE_KEYS = { [Campaign.MATERIAL_KIND] = "prepare.grade.material.", [Campaign.CHIP_KIND] = "prepare.grade.chip." }

-- Salvage draws any material or chip of a grade, so a reward cell names the grade and shows one of its kind.
local function listItems(section, template, ids)
    -- A long list scrolls sideways rather than running past the section's edge.
    Ui.fill(Ui.find(section, "Scroll/Items"), template, ids, function(cell, id)
        local item = Manager.DataManager.Instance:OnGetItemTemp(id)
        local grade = GRADE_KEYS[item.luaMainType] and tr(GRADE_KEYS[item.luaMainType] .. item.rare)
        Ui.item(cell, "Item", item)
        Ui.text(cell, "Name", grade or Ui.nameOf(item))
        Ui.onClick(cell, "", function()
            MessageManager.Instance:ShowInfo(grade and tr("prepare.salvage", grade, Ui.nameOf(item)) or tr(item.describe))
        end)
    end)
end

function View:build()
    self.game = Ui.find(self.root, "UI_Game")
    Header.attach(self)

    local stage = self.args.stage or Campaign.frontier()
    local level, chapter, map = Campaign.levelOf(stage), Campaign.placeOf(stage)
    Ui.picture(self.root, "Backdrop", "Textures/UI/Map" .. chapter)
    Ui.text(self.root, "Header/Label_Title", ("%d-%d  %s"):format(chapter, map, tr(level.battleName)))

    local mission = Ui.find(self.game, "Mission")
    Ui.text(mission, "Objective", Manager.DataManager.Instance:GetMission(level))
    Ui.text(mission, "Briefing", (level.Dialog or "") ~= "" and tr(level.Dialog) or "")
    Ui.text(mission, "Figures/Level/Label_Value", level.level)
    Ui.text(mission, "Figures/Time/Label_Value", Ui.duration(level.totalTime * 1000))
    Ui.text(mission, "Figures/Experience/Label_Value", Campaign.eventOf(stage).PlayerExp)
    Ui.text(mission, "Figures/ShipExperience/Label_Value", level.ShipExp)
    Ui.text(self.game, "Rewards/Credits/Label_Amount", level.GameMoney)
    Ui.show(self.game, "Rewards/FirstClear", not Campaign.isCleared(stage))
    listItems(Ui.find(self.game, "Enemies"), Ui.find(self.game, "Exhibit"), totable(level.EmenyShip))
    listItems(Ui.find(self.game, "Rewards"), Ui.find(self.game, "Exhibit"), Campaign.rewardsOf(stage, Campaign.isCleared(stage)))

    Ui.onClick(self.game, "Btn_Edit", function() Screen.push("TeamMatePanel") end)
    Ui.onClick(self.game, "UI_Start/Btn_Start", function()
        UISoundManager.Instance:PlayBattleStart()
        ShipyardGuide.Instance:onStartButtonClick()
        Campaign.fight(stage)
    end)
end

function View:clickShip(ship)
    local isTutorial = Tutorial.isRunning()
    if Repairs.state(ship) == Repairs.NONE and not isTutorial then
        Screen.push("ShipyardPanel", { ship = ship.uniqueId, isFitting = true })
        return
    end

    -- A ship's own button finishes that ship. The lesson may point at any ship, and goes on by itself when nothing is left
    -- to repair, so there it finishes the whole queue.
    local damaged = {}
    for _, each in ipairs(isTutorial and Repairs.queue() or { ship }) do
        damaged[#damaged + 1] = Repairs.state(each) ~= Repairs.NONE and each or nil
    end
    if #damaged > 0 then
        Screen.window("SpeedUpRepairAllPanel", { ships = damaged })
    end
    TeammateGuide.Instance:onSpeedUpClick()
end

function View:refresh()
    local fleet, current = Ui.find(self.game, "UI_PlayerMsg"), Player.record().LuaFightTeam
    self.team, self.grid = Player.team(current), Ui.find(fleet, "UI_Player_Grid")
    Sheets.teamTabs(Ui.find(fleet, "Teams"), current, Model.useTeam)
    Ui.fill(self.grid, Ui.find(fleet, "Card"), self.team, function(card, ship)
        Ui.item(card, "Item", ship)
        Ui.text(card, "Name", Ui.nameOf(ship))
        Ui.text(card, "Level", tr("sheet.short_level", ship.Level))
        Ui.bar(card, "Hull", Repairs.hull(ship), Sheets.hullColour(ship))
        Ui.show(card, "Wrench", Repairs.state(ship) ~= Repairs.NONE)
        Ui.onClick(card, "", function() self:clickShip(ship) end)
    end)

    Ui.refuse(self.game, "UI_Start/Btn_Start", #self.team == 0 and "prepare.empty")
    if self.wasShown then
        ShipyardGuide.Instance:OnRefreshButton()
    end
end

function View:tick()
    for index, ship in ipairs(self.team) do
        Ui.text(self.grid, index .. "/State", Sheets.repairState(ship))
    end
end

function View:shown()
    ShipyardGuide.Instance:onFightPreparePanelLoadFinish()
end
