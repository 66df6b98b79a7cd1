-- The two moments of start-up that the program tells the scripts of.
local Player = require "Lib.Player"
local Tutorial = require "Lib.Tutorial"

GlobalGameManager = {}

function GlobalGameManager.LuaLoadFinish()
    require "Logic.CtrlManager"
    require "Logic.CrossPlatform"
end

function GlobalGameManager.OnInitOK()
    Player.isLoaded = true

    -- The movie has had its showing; the settings can ask for another.
    Manager.SettingManager.Instance.VedioPlay = false
    if not Tutorial.resume() then
        CtrlManager.Awake(AppConst.DefalutSceneUI)
    end
end
