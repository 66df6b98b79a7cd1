-- Gives a ship a name of the player's own. The template limits its length.
local Header = require "Lib.Header"
local Model = require "Lib.Model"
local Screen = require "Lib.Screen"
local Ui = require "Lib.Ui"

local View = Screen.defineWindow("RenamePanel")

function View:build()
    local frame = Header.window(self)
    self.input = Ui.get(frame, "Input", "TextInput")
    self.input.Value = Ui.nameOf(self.args.ship)
    self.input.Submitted:Add(function() self:submit() end)
    Ui.onClick(frame, "Btn_No", Screen.close)
    Ui.onClick(frame, "Btn_Yes", function() self:submit() end)
end

function View:submit()
    local name = self.input.Value:gsub("%c", ""):match("^%s*(.-)%s*$")
    if name == "" then
        Ui.warn(tr("rename.empty"))
    elseif Screen.isIdle() and Screen.top() == self then
        Screen.close()

        -- A ship that keeps the name of its class keeps following the language.
        if name ~= Ui.nameOf(self.args.ship) then
            Model.rename(self.args.ship, name)
        end
    end
end

function View:shown()
    self.input:Focus()
end
