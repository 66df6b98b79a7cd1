-- Choosing the ship for one slot of a team.
local Header = require "Lib.Header"
local Model = require "Lib.Model"
local Player = require "Lib.Player"
local Screen = require "Lib.Screen"
local Sheets = require "Lib.Sheets"
local Tutorial = require "Lib.Tutorial"
local Ui = require "Lib.Ui"

local View = Screen.define("TeamMateExchangePanel")

local SHEET = "UI_ShipMsg/UI_ShipMessage/UI_ShipMessageBg"
local ADD_BUTTON = SHEET .. "/UI_Content_Info/UI_Add/Btn_AddTeam"

-- The team's own ships, then those of no team, then those of other teams; and the first that is free.
local function candidates(team)
    local ships, free, taken = Player.team(team), {}, {}
    for _, ship in ipairs(Player.ships()) do
        local other = Player.teamOf(ship)
        if other ~= team then
            table.insert(other and taken or free, ship)
        end
    end

    for _, group in ipairs({ free, taken }) do
        for _, ship in ipairs(group) do
            table.insert(ships, ship)
        end
    end
    return ships, free[1]
end

function View:build()
    self.team, self.slot = Common.GlobleData.luaTeamType, Common.GlobleData.TeamMateButtonIndex
    self.ships, self.ship = candidates(self.team)
    self.ship = self.ship or self.ships[1]
    Header.attach(self)
    Ui.onClick(self.root, ADD_BUTTON, function()
        UISoundManager.Instance:PlayChangeShip()
        TeammateGuide.Instance:onAddTeamButtonClick()
        Model.joinTeam(self.team, self.slot, self.ship, function()
            Tutorial.arm()
            Screen.back()
        end)
    end)
end

function View:refusal()
    local team, slot = Player.teamOf(self.ship)
    local isSlotEmpty = Player.slots(self.team)[self.slot] == 0
    return team == self.team and (slot == self.slot or isSlotEmpty) and "team.already" or nil
end

function View:refresh()
    local list = Ui.find(self.root, "UI_Game/UI_Game/UI_Scroll_Ship")
    Ui.fill(Ui.find(list, "UI_ScrollView/UI_Grid"), Ui.find(list, "Row"), self.ships, function(row, ship)
        Sheets.shipRow(row, ship, ship == self.ship)
        Ui.onClick(row, "", function()
            self.ship = ship
            self:redraw()
            TeammateGuide.Instance:onShipCellClick()
        end)
    end)

    Ui.show(self.root, "UI_ShipMsg", self.ship)
    if self.ship then
        Sheets.present(self, Ui.find(self.root, "UI_Game/Title"), self.ship)
        Sheets.ship(Ui.find(self.root, SHEET), self.ship)
        Ui.refuse(self.root, ADD_BUTTON, self:refusal())
    end
end

function View:shown()
    TeammateGuide.Instance:onTeammateExchangePanelLoadFinish()
end
