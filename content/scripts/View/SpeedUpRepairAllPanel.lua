-- Asks whether the repairs of some ships should be finished at once, for khorium.
local Header = require "Lib.Header"
local Model = require "Lib.Model"
local Repairs = require "Lib.Repairs"
local Screen = require "Lib.Screen"
local Tutorial = require "Lib.Tutorial"
local Ui = require "Lib.Ui"

local View = Screen.defineWindow("SpeedUpRepairAllPanel")

function View:build()
    self.frame = Header.window(self)
    Ui.onClick(self.root, "UI_Khorium/Btn_No", Screen.close)
    Ui.onClick(self.root, "UI_Khorium/Btn_Yes", function()
        Model.finishRepairs(self.ships)
        TeammateGuide.Instance:onSubmitButtonClick()
        Screen.close()
    end)
end

function View:refresh()
    self.ships = {}
    for _, ship in ipairs(self.args.ships) do
        self.ships[#self.ships + 1] = Repairs.state(ship) ~= Repairs.NONE and ship or nil
    end

    Ui.fill(Ui.find(self.frame, "Ships/Scroll View/UI_Grid"), Ui.find(self.frame, "Row"), self.ships, function(row, ship)
        Ui.item(row, "Item", ship)
        Ui.text(row, "Name", Ui.nameOf(ship))
    end)

    -- Once the docks have finished every ship by themselves there is nothing left to ask. The repair lesson keeps the
    -- dialog, since it goes on only when its confirm button is pressed, and that costs nothing then.
    if #self.ships == 0 and not Tutorial.isRunning() and Screen.top() == self and not self.isClosing then
        self.isClosing = true
        Screen.close()
    end
end

function View:tick()
    for index, ship in ipairs(self.ships) do
        Ui.text(self.frame, "Ships/Scroll View/UI_Grid/" .. index .. "/Time", Ui.duration(Repairs.timeLeft(ship)))
    end

    local price = Repairs.speedUpPrice(self.ships)
    Ui.price(self.frame, "Price", price)
    Ui.refuse(self.root, "UI_Khorium/Btn_Yes", #self.ships == 0 and not Tutorial.isRunning() and "repair.nothing" or price:refusal())
end

function View:shown()
    TeammateGuide.Instance:onSpeedUpPanelLoadFinish()
end
