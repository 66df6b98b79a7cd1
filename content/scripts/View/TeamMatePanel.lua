-- The three teams of four, and the choice of the one that fights.
local Fitting = require "Lib.Fitting"
local Header = require "Lib.Header"
local Model = require "Lib.Model"
local Player = require "Lib.Player"
local Repairs = require "Lib.Repairs"
local Screen = require "Lib.Screen"
local Sheets = require "Lib.Sheets"
local Ui = require "Lib.Ui"

local View = Screen.define("TeamMatePanel")

local SHOWN_DEVICES = 10

function View:build()
    self.board = Ui.find(self.root, "UI_TeamMate")
    self.args.team = self.args.team or Player.record().LuaFightTeam
    Header.attach(self, "UI_Window/UI_Game/UI_Exit/BTN_Exit")
    Ui.onClick(self.board, "Btn_Use", function() Model.useTeam(self.args.team) end)
end

function View:back()
    Screen.back()
    TeammateGuide.Instance:onReturnButtonClick()
end

function View:drawShip(card, ship, slot)
    local devices = totable(ship:GetAllDevices())
    Ui.icon(card, "Picture", ship.templateId)
    Ui.tint(card, "Glow", Ui.rarityColour(ship.rare), 0.22)
    Ui.text(card, "Name", Ui.nameOf(ship))
    Ui.text(card, "Class", Sheets.rankOf(ship))
    Ui.text(card, "Cpu", tr("fitting.cpu", Fitting.of(ship).cpu, ship.Cpu))
    Ui.bar(card, "Hull", Repairs.hull(ship), Sheets.hullColour(ship))
    Ui.fill(Ui.find(card, "Devices"), Ui.find(self.board, "Device"), { unpack(devices, 1, math.min(#devices, SHOWN_DEVICES)) },
        function(cell, device) Ui.item(cell, "", device) end)
    Ui.onClick(card, "Btn_Remove", function() Model.leaveTeam(self.args.team, slot) end)
end

function View:refresh()
    local team = self.args.team
    local isActive = team == Player.record().LuaFightTeam
    self.ships, self.grid = Player.team(team), Ui.find(self.board, "UI_Ship/UI_Grid")
    Common.GlobleData.SetTeamType(team)
    Sheets.teamTabs(Ui.find(self.board, "Teams"), team, function(chosen)
        self.args.team = chosen
        self:redraw()
    end)

    for slot = 0, Player.TEAM_SIZE - 1 do
        local cell, ship = Ui.find(self.grid, tostring(slot)), self.ships[slot + 1]
        Ui.show(cell, "UI_Bg_Frame/Btn_AddShip", not ship)
        Ui.show(cell, "Ship", ship)
        if ship then
            self:drawShip(Ui.find(cell, "Ship"), ship, slot)
        end

        Ui.onClick(cell, "", function()
            Common.GlobleData.TeamMateButtonIndex = slot
            Screen.push("TeamMateExchangePanel")
            TeammateGuide.Instance:onTeammateCellClick()
        end)
    end

    Ui.show(self.board, "Active", isActive)
    Ui.show(self.board, "Btn_Use", not isActive)
    Ui.refuse(self.board, "Btn_Use", #self.ships == 0 and "team.empty")
    if self.wasShown then
        self:shown()
    end
end

function View:tick()
    for index, ship in ipairs(self.ships) do
        Ui.text(self.grid, (index - 1) .. "/Ship/State", Sheets.repairState(ship))
    end
end

function View:shown()
    TeammateGuide.Instance:onTeammatePanelLoadFinish()
end
