-- Shows what the player has just received.
local Header = require "Lib.Header"
local Screen = require "Lib.Screen"
local Ui = require "Lib.Ui"

local View = Screen.defineWindow("RewardPanel")

function View:build()
    local frame, experience = Header.window(self), self.args.experience
    Ui.fill(Ui.find(frame, "Items/Scroll View/UI_Grid"), Ui.find(frame, "Exhibit"), self.args.gains, function(cell, gain)
        local item = Manager.DataManager.Instance:OnGetItemTemp(gain.id)
        Ui.item(cell, "Item", item, gain.count)
        Ui.text(cell, "Name", Ui.nameOf(item))
    end)

    Ui.text(frame, "Experience", experience > 0 and tr("reward.experience", experience) or "")
    Ui.onClick(frame, "Btn_Yes", Screen.close)
    UISoundManager.Instance:PlayGetBonus()
end
