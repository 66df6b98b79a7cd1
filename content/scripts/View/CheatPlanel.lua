-- A development aid, opened with left Control and keypad 1: grants any item, and opens the screens that are off the road.
local Header = require "Lib.Header"
local Model = require "Lib.Model"
local Player = require "Lib.Player"
local Screen = require "Lib.Screen"
local Ui = require "Lib.Ui"

local View = Screen.defineWindow("CheatPlanel")

local MOST_AT_ONCE = { currency = 1000000, other = 100 }
local FIRST_ITEM_ID, LAST_ITEM_ID = 1000000, 99999999

CheatPlanelCtrl = {}

function CheatPlanelCtrl.Awake()
    local top = Screen.top()
    if Player.isLoaded and top and not top.isWindow and Screen.isIdle() then
        Screen.window("CheatPlanel")
    end
end

function View:build()
    local frame = Header.window(self)
    local function number(path)
        return math.floor(tonumber(Ui.get(frame, path, "TextInput").Value:match("^%s*(%d+)%s*$")) or 0)
    end

    Ui.onClick(frame, "Btn_Credits", function() Model.cheat(Player.CREDITS, 100000) end)
    Ui.onClick(frame, "Btn_Khorium", function() Model.cheat(Player.KHORIUM, 1000) end)
    Ui.onClick(frame, "Btn_Add", function()
        local id, count = number("Item"), math.max(1, number("Count"))
        if id > 0 and id <= LAST_ITEM_ID then
            Model.cheat(id, math.min(count, id < FIRST_ITEM_ID and MOST_AT_ONCE.currency or MOST_AT_ONCE.other))
        else
            Ui.warn(tr("cheat.no_id"))
        end
    end)
    Ui.onClick(frame, "Btn_Hangar", function() Screen.pushBuiltIn("ui1003p_Home") end)
    Ui.onClick(frame, "Btn_Rating", function() Screen.window("RatingPanel") end)
end
