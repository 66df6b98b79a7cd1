-- An amount of one currency.
local Player = require "Lib.Player"

local Price = {}
Price.__index = Price

local ICONS = { [Player.CREDITS] = "UI_Icon_G", [Player.ENERGY] = "UI_Icon_E", [Player.ORE] = "UI_Icon_O", [Player.KHORIUM] = "UI_Icon_M" }
local OFFER_CURRENCIES = { Player.CREDITS, Player.ENERGY, Player.ORE, Player.KHORIUM }

function Price.of(currency, amount)
    return setmetatable({ currency = currency, amount = amount, icon = ICONS[currency] }, Price)
end

function Price.credits(amount)
    return Price.of(Player.CREDITS, amount)
end

function Price.khorium(amount)
    return Price.of(Player.KHORIUM, amount)
end

function Price.ofOffer(offer)
    local currency = OFFER_CURRENCIES[offer.PriceType]
    return currency and Price.of(currency, offer.PriceValue) or Price.credits(0)
end

function Price.khoriumFor(credits)
    return Price.khorium(math.ceil(credits / Player.constant("KRYPTON_TO_GAMEMONEY")))
end

function Price:canPay()
    return Player.balance(self.currency) >= self.amount
end

-- The reason why it cannot be paid, if there is one.
function Price:refusal()
    if not self:canPay() then
        return tr("price.short", tr(Manager.DataManager.Instance:OnGetItemTemp(self.currency).name))
    end
end

return Price
