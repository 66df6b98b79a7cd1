-- The shipyard: the player's ships, what can be done with each, and the fitting view.
local Campaign = require "Lib.Campaign"
local FittingView = require "Lib.FittingView"
local Header = require "Lib.Header"
local Model = require "Lib.Model"
local Player = require "Lib.Player"
local Popups = require "Lib.Popups"
local Screen = require "Lib.Screen"
local Sheets = require "Lib.Sheets"
local Tutorial = require "Lib.Tutorial"
local Ui = require "Lib.Ui"

local View = Screen.define("ShipyardPanel")

local EQUIP_BUTTON = "UI_ShipMessage/UI_ShipMessageBg/UI_Grid_Btn/EquipPanel/BTN_Equip"

-- This file runs again on every opening; the controller carries a wish from before that.
ShipyardCtrl = ShipyardCtrl or {}

-- With true, the shipyard next opens in its fitting view, on the first ship of the fight team.
function ShipyardCtrl.ChangeType(toFitting)
    ShipyardCtrl.opensFitting = toFitting
end

function View:build()
    self.game = Ui.find(self.root, "UI_Shipyard/UI_Game")
    self.fittingView = FittingView.new(self.game, function() self:redraw() end)
    if ShipyardCtrl.opensFitting then
        local leader = Player.team(Player.record().LuaFightTeam)[1]
        self.args.ship, self.args.isFitting, ShipyardCtrl.opensFitting = leader and leader.uniqueId, true, false
    end

    Header.attach(self, "UI_Shipyard/UI_Game/UI_Return/BTN_Return")
    Ui.onClick(self.game, EQUIP_BUTTON, function()
        self:showFitting(true)
        ShipyardGuide.Instance:onEquipmentButtonClick()
        self.fittingView:announce()
    end)
    Ui.onClick(self.game, "BTN_Done", function() self:showFitting(false) end)
    Ui.onClick(self.game, "Actions/BTN_Rename", function() Screen.window("RenamePanel", { ship = self.ship }) end)
    Ui.onClick(self.game, "Actions/BTN_Training", function() Campaign.practise(self.ship) end)
    Ui.onClick(self.game, "Actions/BTN_Refit", function()
        Common.GlobleData.RefitEquipment, Common.GlobleData.isLuaToCSScene = self.ship, true
        Screen.openBuiltInWindow("ui1013p_Warehouse_Refit")
    end)
    Ui.onClick(self.game, "Actions/BTN_Recycle", function()
        local ship = self.ship
        Popups.confirm({
            title = "shipyard.recycle",
            text = tr("shipyard.recycle_text", Ui.nameOf(ship)),
            confirm = "shipyard.recycle",
            isDangerous = true,
        }, function() Model.recycle(ship) end)
    end)
end

function View:showFitting(isFitting)
    self.args.isFitting, self.fittingView.selected = isFitting, nil
    self.fittingView:letGo()
    self:redraw()
end

function View:back()
    if self.args.isFitting and not Tutorial.isRunning() then
        self:showFitting(false)
    else
        self.fittingView:letGo()
        Screen.back()
        ShipyardGuide.Instance:onReturnButtonClick()
    end
end

-- Ships that joined the fleet since the last visit lead the list for this visit, so that a new titan is not missed at
-- its foot. The order holds while the screen is open, though opening a ship marks it seen.
local function arrivalsFirst(ships, arrivals)
    local ordered, others = {}, {}
    for _, ship in ipairs(ships) do
        table.insert(arrivals[ship.uniqueId] and ordered or others, ship)
    end
    for _, ship in ipairs(others) do
        table.insert(ordered, ship)
    end
    return ordered
end

function View:refresh()
    if not self.args.arrivals then
        self.args.arrivals = {}
        for _, ship in ipairs(Tutorial.isRunning() and {} or Player.ships()) do
            self.args.arrivals[ship.uniqueId] = ship.isNew or nil
        end
    end

    local ships, isFitting = arrivalsFirst(Player.ships(), self.args.arrivals), self.args.isFitting
    self.ship = Player.ship(self.args.ship) or ships[1]
    self.args.ship = self.ship and self.ship.uniqueId
    if not self.ship then
        self.game.Active = false
        return
    end

    Model.markShipSeen(self.ship)
    for _, path in ipairs({ "UI_Scroll_Ship", "Title", "Actions", EQUIP_BUTTON }) do
        Ui.show(self.game, path, not isFitting)
    end
    for _, path in ipairs({ "UI_Scroll_Device", "UI_Net", "UI_DeviceMessage", "BTN_Done" }) do
        Ui.show(self.game, path, isFitting)
    end
    if not isFitting then
        -- A refusal still counting down would show again when the player next fits a ship.
        Ui.show(self.game, "UI_Net/Warning", false)
    end

    Ui.show(self.game, "UI_ShipMessage", not (isFitting and self.fittingView.selected))
    Sheets.ship(Ui.find(self.game, "UI_ShipMessage/UI_ShipMessageBg"), self.ship)
    if isFitting then
        Sheets.clearShowcase(self)
        self.fittingView:refresh(self.ship)
        return
    end

    Sheets.present(self, Ui.find(self.game, "Title"), self.ship)
    local list = Ui.find(self.game, "UI_Scroll_Ship")
    Ui.refuse(self.game, "Actions/BTN_Recycle", #ships == 1 and "shipyard.last_ship")
    Ui.fill(Ui.find(list, "UI_ScrollView/UI_Grid"), Ui.find(list, "Row"), ships, function(row, ship)
        Sheets.shipRow(row, ship, ship == self.ship)
        Ui.onClick(row, "", function()
            self.args.ship = ship.uniqueId
            self:redraw()
            ShipyardGuide.Instance:OnSpaceshipButton()
        end)
    end)
end

function View:shown()
    ShipyardGuide.Instance:onShipyardPanelLoadFinish()
end
