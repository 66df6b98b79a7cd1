-- Questions, and the popups that open by themselves when nothing else is going on.
local Player = require "Lib.Player"
local Screen = require "Lib.Screen"
local Store = require "Lib.Store"

local Popups = {}

local CURRENCIES = {
    { "starCoin", Player.CREDITS }, { "energyCoin", Player.ENERGY }, { "oreCoin", Player.ORE }, { "kryptonCoin", Player.KHORIUM },
}
local FITTED = 1

-- The day's count of wins at which the rating is asked for. Asking moves the count on.
local RATING_WINS = 3

local rewards = {}

-- The question has a title, a text and a confirm key, and may have prices and be dangerous.
function Popups.confirm(question, onConfirm)
    question.onConfirm = onConfirm
    Screen.window("ConfirmPanel", question)
end

-- Khorium is never spent without a question.
function Popups.purchase(price, question, buy)
    if price.currency == Player.KHORIUM and price.amount > 0 then
        question.prices, question.confirm = { price }, question.confirm or "shop.buy"
        Popups.confirm(question, buy)
    else
        buy()
    end
end

local function gainsOf(notice)
    local gains = {}
    local function add(id, count)
        gains[#gains + 1] = count > 0 and { id = id, count = count } or nil
    end

    for _, ship in ipairs(notice.spaceships) do
        add(ship.spaceShipId, 1)
    end
    for _, device in ipairs(notice.devices) do
        add(device.deviceId, device.status == FITTED and 0 or 1)
    end
    for _, formula in ipairs(notice.formulas) do
        add(formula.formulaId, 1)
    end
    for _, item in ipairs(notice.items) do
        add(item.itemId, item.number)
    end
    for _, currency in ipairs(CURRENCIES) do
        add(currency[2], notice.money and tonumber(notice.money[currency[1]]) or 0)
    end
    return gains
end

-- The battle and the built-in screens show their own grants.
function Popups.onNotice(notice)
    local gains = gainsOf(notice)
    if #gains > 0 and Screen.top() then
        table.insert(rewards, { gains = gains, experience = notice.playerExp })
    end
end

Screen.whenIdle(function(top)
    if UserGuildManager.IsUserGuide() then
        return
    elseif #rewards > 0 then
        Screen.window("RewardPanel", table.remove(rewards, 1))
    elseif Player.record().ShowUpgrade then
        Player.record().ShowUpgrade = false
        Screen.window("LevelUpPanel")
    elseif top.isRoot and Store.exists() then
        local book = EvaluationLibrary.Instance
        if book.CanPop and book:GetNumber(Engine.Time.Today()) == RATING_WINS then
            book:ShowPop()
            Screen.window("RatingPanel")
        end
    end
end)

return Popups
