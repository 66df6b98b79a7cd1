-- The repair docks, and the queue of ships that wait for one.
local Header = require "Lib.Header"
local Model = require "Lib.Model"
local Player = require "Lib.Player"
local Popups = require "Lib.Popups"
local Repairs = require "Lib.Repairs"
local Screen = require "Lib.Screen"
local Sheets = require "Lib.Sheets"
local Ui = require "Lib.Ui"

local View = Screen.define("RepairPanel")

local function speedUp(ships)
    Screen.window("SpeedUpRepairAllPanel", { ships = ships })
end

function View:build()
    self.docks = Ui.find(self.root, "Docks")
    Header.attach(self)
    Ui.onClick(self.root, "Btn_All", function() speedUp(Repairs.queue()) end)
end

local function drawDock(dock, number, ship)
    local owned = Player.record().curRepairQueueCount
    local price = number == owned + 1 and Repairs.dockPrice()
    Ui.text(dock, "Header/Label_Title", tr("repair.dock", number))
    Ui.show(dock, "Ship", ship)
    Ui.show(dock, "Idle", number <= owned and not ship)
    Ui.show(dock, "Locked", number > owned)
    Ui.show(dock, "Locked/Offer", price)
    Ui.show(dock, "Locked/Later", number > owned + 1)
    if ship then
        Ui.icon(dock, "Ship/Picture", ship.templateId)
        Ui.text(dock, "Ship/Name", Ui.nameOf(ship))
        Ui.price(dock, "Ship/Btn_Finish/Cost/Price", Repairs.speedUpPrice({ ship }))
        Ui.onClick(dock, "Ship/Btn_Finish", function() speedUp({ ship }) end)
    elseif price then
        Ui.price(dock, "Locked/Offer/Price", price)
        Ui.onClick(dock, "Locked/Offer/Btn_Open", function()
            Popups.purchase(price, { title = "repair.open", text = tr("repair.open_text") }, Model.buyDock)
        end)
    elseif number > owned + 1 then
        Ui.text(dock, "Locked/Later", tr("repair.later", owned + 1))
    end
end

-- With nothing to finish there is no price, and "free" would promise something.
local function drawFinishAll(root, queue)
    Ui.show(root, "Btn_All/Cost", #queue > 0)
    if #queue > 0 then
        Ui.price(root, "Btn_All/Cost/Price", Repairs.speedUpPrice(queue))
    end
end

function View:refresh()
    local queue, owned = Repairs.queue(), Player.record().curRepairQueueCount
    self.active = { unpack(queue, 1, math.min(owned, #queue)) }
    for number, dock in ipairs(totable(self.docks.Children)) do
        drawDock(dock, number, self.active[number])
    end

    local list = Ui.find(self.root, "Queue")
    Ui.fill(Ui.find(list, "List/Scroll View/UI_Grid"), Ui.find(list, "Row"), { unpack(queue, owned + 1) }, function(row, ship)
        Ui.item(row, "Item", ship)
        Ui.text(row, "Name", Ui.nameOf(ship))
        Ui.text(row, "Time", Ui.duration(Repairs.timeLeft(ship)))
        Ui.bar(row, "Hull", Repairs.hull(ship), Sheets.hullColour(ship))
        Ui.onClick(row, "Btn_First", function() Model.repairFirst(ship) end)
        Ui.price(row, "Btn_Finish/Cost/Price", Repairs.speedUpPrice({ ship }))
        Ui.onClick(row, "Btn_Finish", function() speedUp({ ship }) end)
    end)
    drawFinishAll(self.root, queue)
    Ui.refuse(self.root, "Btn_All", #queue == 0 and "repair.nothing")
end

function View:tick()
    for number, ship in ipairs(self.active) do
        local card = Ui.find(self.docks, number .. "/Ship")
        Ui.text(card, "Time", Ui.duration(Repairs.timeLeft(ship)))
        Ui.bar(card, "Progress", Repairs.progress(ship))
        Ui.price(card, "Btn_Finish/Cost/Price", Repairs.speedUpPrice({ ship }))
    end
    drawFinishAll(self.root, Repairs.queue())
end
