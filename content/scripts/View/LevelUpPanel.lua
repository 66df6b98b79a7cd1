-- Celebrates a new commander level, and says what it opens.
local Header = require "Lib.Header"
local Player = require "Lib.Player"
local Screen = require "Lib.Screen"
local Ui = require "Lib.Ui"

local View = Screen.defineWindow("LevelUpPanel")

function View:build()
    local frame, player = Header.window(self), Player.record()
    local news = { tr("levelup.stamina", player.maxStamina) }
    for team = 1, Player.TEAMS do
        local level = Manager.DataManager.Instance:luaGetTeam(team)
        news[#news + 1] = level > player.preLevel and level <= player.Level and tr("levelup.team", team) or nil
    end

    Ui.text(frame, "Medal/Level", player.Level)
    Ui.text(frame, "News", table.concat(news, "\n"))
    Ui.onClick(frame, "Btn_Yes", Screen.close)
    UISoundManager.Instance:PlayUpGradeShip()
end
