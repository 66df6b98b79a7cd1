-- The achievements, with their rewards to claim.
local Header = require "Lib.Header"
local Model = require "Lib.Model"
local Player = require "Lib.Player"
local Screen = require "Lib.Screen"
local Ui = require "Lib.Ui"

local View = Screen.define("AchievementPanel")

function View:build()
    Header.attach(self)

    -- Sorted once, so that a card stays under the pointer while it is claimed.
    self.achievements = Player.achievements()
end

local function drawCard(card, progress)
    local ladder = Manager.AchievementLibrary.Instance:GetAchieveType(progress.AchieveId)
    local goal, isReached = Player.goalOf(progress)
    local row = goal or ladder:GetLevel(ladder.MaxLevel)
    local target = tonumber(row:GetTargetValue())
    local count = math.min(tonumber(progress:GetAchieveNumber()), target)

    Ui.picture(card, "Icon", "Textures/Icon/AchievementIcon/ach_" .. progress.AchieveId)
    Ui.text(card, "Name", tr("achievements.name", tr(row.Name), row.AchieveLevel, ladder.MaxLevel))
    Ui.text(card, "Text", tr(row.Info, target))
    Ui.text(card, "Count", ("%d / %d"):format(count, target))
    Ui.bar(card, "Progress", count / math.max(1, target), (isReached or not goal) and Ui.GOOD or Ui.OURS)
    Ui.item(card, "Reward", Manager.DataManager.Instance:OnGetItemTemp(row.RewardItem), row.RewardNumber)
    Ui.show(card, "Reward", goal)
    Ui.show(card, "Btn_Claim", goal)
    Ui.show(card, "Done", not goal)
    Ui.refuse(card, "Btn_Claim", not isReached and "achievements.unreached"
        or not Player.canClaim(progress) and tr("team.locked", row.NeedCommanderLevel))
    Ui.onClick(card, "Btn_Claim", function() Model.claim(progress) end)
end

function View:refresh()
    Ui.text(self.root, "Points/Label_Amount", Manager.PlayerAchievementLibrary.Instance.AllCount)
    Ui.fill(Ui.find(self.root, "List/Scroll View/UI_Grid"), Ui.find(self.root, "Card"), self.achievements, drawCard)
end
