-- Opens scripted screens by name on the program's behalf.
local Screen = require "Lib.Screen"

-- Loaded now, since the program calls the screens' controllers before it opens them.
for name in ([[
    HomePanel HomePanelStandalone FightPreparePanel ShipyardPanel TeamMatePanel TeamMateExchangePanel RepairPanel RechargePanel
    ShipRechargePanel AchievementPanel SpeedUpRepairAllPanel ConfirmPanel RenamePanel RewardPanel LevelUpPanel RatingPanel
    SettingPanel CheatPlanel
]]):gmatch("%S+") do
    require("View." .. name)
end

CtrlManager = {}

function CtrlManager.Awake(name)
    Screen.replace(name)
end

function CtrlManager.AutoAwake(name)
    return Screen.starter(name)
end
