-- Asks for a rating in the store. Any answer but "later" ends the asking.
local Header = require "Lib.Header"
local Screen = require "Lib.Screen"
local Store = require "Lib.Store"
local Ui = require "Lib.Ui"

local View = Screen.defineWindow("RatingPanel")

local function finish()
    EvaluationLibrary.Instance:EndPop()
    Screen.close()
end

function View:build()
    local frame = Header.window(self)
    Ui.onClick(frame, "Btn_Later", Screen.close)
    Ui.onClick(frame, "Btn_No", finish)
    Ui.refuse(frame, "Btn_Yes", not Store.exists() and "store.none")
    Ui.onClick(frame, "Btn_Yes", function()
        Store.rate()
        finish()
    end)
end
