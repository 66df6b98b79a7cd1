-- Home: the star map, and the doors to every other screen.
local Campaign = require "Lib.Campaign"
local Header = require "Lib.Header"
local Model = require "Lib.Model"
local Player = require "Lib.Player"
local Popups = require "Lib.Popups"
local Screen = require "Lib.Screen"
local Store = require "Lib.Store"
local Tutorial = require "Lib.Tutorial"
local Ui = require "Lib.Ui"

local View = Screen.define("HomePanelStandalone")
Screen.define("HomePanel", View)
View.isRoot = true

local HOME_VISIT_TRIGGER = 1

-- The workshop lists one kind of formula, chosen here.
local FORMULA_KINDS = { BTN_Ships = 2, BTN_Devices = 3, BTN_Materials = 4, BTN_Chips = 5 }

HomePanelStandaloneCtrl = {}

-- Called every second while the shop has an advert to offer.
function HomePanelStandaloneCtrl.HasShopAdv()
    local home = Screen.find("HomePanelStandalone") or Screen.find("HomePanel")
    if home then
        Ui.show(home.menu, "BTN_Shop/Badge", Store.exists())
    end
end

local function buyStamina()
    local question = { title = "home.stamina", text = tr("home.stamina_text", Player.constant("POWER_RECOVER_POINT")) }
    Popups.purchase(Model.staminaPrice(), question, Model.buyStamina)
end

local function openStage(stage)
    UISoundManager.Instance:PlayPlanetOpen()
    Screen.push("FightPreparePanel", { stage = stage })
    ShipyardGuide.Instance:onMapCellClick(Campaign.placeOf(stage))
end

function View:build()
    self.page, self.chapters = Ui.find(self.root, "UI_HomePage"), Ui.find(self.root, "UI_Map/1/Scroll View")
    self.menu = Ui.find(self.page, "UI_Btn_Menu")
    Header.wallet(self, "UI_HomePage/Currencies")

    -- A win that opened a stage leads on to it; any other battle comes back to its own chapter; any other screen to the page
    -- that was left.
    local player = Player.record()
    if player.isNewMap or not Campaign.shownChapter then
        Campaign.shownChapter, player.isNewMap = Campaign.placeOf(Campaign.frontier()), false
    elseif Campaign.isReturning and Campaign.lastStage then
        Campaign.shownChapter = Campaign.placeOf(Campaign.lastStage)
    end
    if Tutorial.isRunning() then
        Campaign.shownChapter = 1
    end

    Ui.onClick(self.menu, "BTN_Shipyard", function()
        Screen.push("ShipyardPanel")
        ShipyardGuide.Instance:onShipyardButtonClick()
    end)
    Ui.onClick(self.menu, "BTN_TeamMate", function()
        Screen.push("TeamMatePanel")
        TeammateGuide.Instance:onTeammateButtonClick()
    end)
    local research = Ui.find(self.page, "UI_Research")
    self.research = research
    Ui.onClick(self.menu, "BTN_Workshop", function() research.Active = not research.Active end)
    Ui.onClick(research, "", function() research.Active = false end)
    for button, kind in pairs(FORMULA_KINDS) do
        Ui.onClick(research, "Kinds/" .. button, function()
            research.Active = false
            Common.GlobleData.SetFormulaType(kind)
            Screen.pushBuiltIn("ui1012p_Produce")
        end)
    end
    Ui.onClick(self.menu, "BTN_Warehouse", function() Screen.pushBuiltIn("ui1013p_Warehouse") end)
    Ui.onClick(self.menu, "BTN_Repair", function() Screen.push("RepairPanel") end)
    Ui.onClick(self.menu, "BTN_Shop", function() Screen.push("RechargePanel") end)
    Ui.onClick(self.menu, "BTN_Achievement", function() Screen.push("AchievementPanel") end)
    Ui.onClick(self.page, "BTN_Setting", function() Screen.window("SettingPanel") end)
    Ui.onClick(self.page, "BTN_Next", function() openStage(Campaign.frontier()) end)
    Ui.onClick(self.page, "BTN_Gift", Store.takeGift)
    Ui.onClick(self.page, "BTN_Advert", function() Store.watchAdvert(Store.HOME_ADVERT) end)
    Ui.onClick(self.page, "Currencies/Stamina/Btn_Add", buyStamina)
    Ui.onClick(self.page, "Chapter/Btn_Previous", function() self:turn(-1) end)
    Ui.onClick(self.page, "Chapter/Btn_Next", function() self:turn(1) end)
end

-- Escape closes the workshop's menu before it offers to leave the game.
function View:holdsEscape()
    return self.research ~= nil and self.research.Active
end

function View:back()
    self.research.Active = false
end

function View:turn(step)
    Campaign.shownChapter = Campaign.shownChapter + step
    self:redraw()
end

local function drawStage(page, chapter, map)
    local stage = Campaign.stageAt(chapter, map)
    local cell, exists = Ui.find(page, tostring(map)), Campaign.exists(stage)
    -- While the tutorial runs, the stage that its lesson leads to is the next one, even after a lost battle.
    local dueStage = Tutorial.dueStage()
    local isCleared = Campaign.isCleared(stage) and stage ~= dueStage
    local isNext = stage == (dueStage or Player.record().BattleIndex)
    local isOpen = isCleared or isNext
    cell.Active = exists
    if map > 1 then
        Ui.show(page, "Leg" .. map, exists)
        Ui.tint(page, "Leg" .. map, (isCleared or isNext) and Ui.OURS or Ui.QUIET, (isCleared or isNext) and 0.9 or 0.55)
    end

    if exists then
        local colour = isNext and Ui.GOLD or isCleared and Ui.OURS or Ui.QUIET
        Ui.sprite(cell, "UI_Bg", isCleared and "stage_cleared" or isNext and "stage_next" or "stage_locked")
        Ui.sprite(cell, "Icon", isCleared and "icon_check" or isOpen and "icon_sword" or "icon_lock")
        Ui.tint(cell, "Icon", colour)
        Ui.show(cell, "Pulse", isNext)
        Ui.text(cell, "Plate/Number", ("%d-%d"):format(chapter, map), colour)
        Ui.text(cell, "Plate/Name", tr(Campaign.levelOf(stage).battleName), isOpen and Ui.TEXT or Ui.QUIET)
        Ui.onClick(cell, "", function()
            if isOpen then
                openStage(stage)
            else
                Ui.warn(tr("home.stage_locked"))
            end
        end)
    end
end

function View:drawMap()
    local shown, cleared, stages = Campaign.shownChapter, 0, 0
    for chapter, page in ipairs(totable(self.chapters.Children)) do
        page.Active = chapter == shown
    end

    -- The last chapter may not be full yet.
    for map = 1, Campaign.STAGES_PER_CHAPTER do
        local stage = Campaign.stageAt(shown, map)
        drawStage(Ui.find(self.chapters, tostring(shown)), shown, map)
        cleared = cleared + (Campaign.isCleared(stage) and 1 or 0)
        stages = stages + (Campaign.exists(stage) and 1 or 0)
    end

    local heading = Ui.find(self.page, "Chapter")
    local hasNext = shown < Campaign.chapterCount()
    Ui.text(heading, "Number", tr("home.chapter", shown, cleared, stages))
    Ui.text(heading, "Name", tr("home.chapter." .. shown))
    Ui.refuse(heading, "Btn_Previous", shown == 1 and "home.first_chapter")
    Ui.refuse(heading, "Btn_Next", not hasNext and "home.last_chapter")
end

function View:refresh()
    local player, inventory = Player.record(), Player.inventory()
    Ui.text(self.page, "Commander/Level", player.Level)
    Ui.text(self.page, "Commander/Points", ("%d / %d"):format(math.min(player.experience, player.MaxExp), player.MaxExp))
    Ui.bar(self.page, "Commander/Experience", player.experience / math.max(1, player.MaxExp))
    Ui.text(self.page, "Currencies/Stamina/Label_Amount", ("%d / %d"):format(player.curStamina, player.maxStamina))
    Ui.text(self.page, "BTN_Next/Label", tr("home.battle", Campaign.placeOf(Campaign.frontier())))

    local canClaim = false
    for _, progress in ipairs(Player.achievements()) do
        canClaim = canClaim or Player.canClaim(progress)
    end

    Ui.show(self.menu, "BTN_Achievement/Badge", canClaim)
    Ui.show(self.menu, "BTN_Shipyard/Badge", inventory:HaveNewSpaceship() or inventory:HaveNewDevice())
    Ui.show(self.menu, "BTN_Repair/Badge", player.repairQueueCount > 0)
    self:drawMap()
end

function View:tick()
    local gift, giftWait = Ui.find(self.page, "BTN_Gift"), Store.giftWait()
    gift.Active = giftWait ~= nil
    Ui.text(gift, "Label", (giftWait or 0) > 0 and Ui.duration(giftWait) or tr("home.gift"))
    Ui.show(gift, "Badge", giftWait == 0)
    Ui.refuse(gift, "", giftWait ~= 0 and "home.gift_wait")

    local advert, advertWait = Ui.find(self.page, "BTN_Advert"), Store.advertWait(Store.HOME_ADVERT)
    local refusal = Store.advertRefusal(Store.HOME_ADVERT)
    Ui.text(advert, "Label", Store.exists() and (advertWait or 0) > 0 and Ui.duration(advertWait) or tr("home.advert"))
    Ui.show(advert, "Badge", not refusal)
    Ui.refuse(advert, "", refusal)
end

function View:started()
    local isAfterBattle = Campaign.isReturning
    Campaign.isReturning = false
    if isAfterBattle and not Tutorial.enterBattle() then
        Tutorial.arm()
    end
end

function View:shown()
    KTPlayer.Instance:EnterTrigger(HOME_VISIT_TRIGGER)
    ShipyardGuide.Instance:onHomePanelStandaloneLoadFinish()
end
