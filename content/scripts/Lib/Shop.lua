-- The offers on sale, shared by the shop and the ship dealer.
local Price = require "Lib.Price"
local Requests = require "Lib.Requests"

local Shop = { offers = {}, isLoaded = false }

local SHIP_KIND = 2

local renewsAt = math.huge

local function receive(list)
    Shop.offers, Shop.isLoaded = {}, true
    renewsAt = Util.GetTime() + tonumber(list.refreshTime)
    for index, entry in ipairs(list.items) do
        local row = Manager.ShopItemsLibrary.Instance:GetItemById(entry.id)
        local item = Manager.DataManager.Instance:OnGetItemTemp(row.BoxId)
        Shop.offers[index] = {
            id = entry.id,
            stock = entry.numLeft,
            item = item,
            count = row.Account,
            price = Price.ofOffer(row),
            isShip = item.luaMainType == SHIP_KIND,
        }
    end
end

function Shop.load()
    renewsAt = math.huge
    Requests.send(Requests.GET_SHOP_ITEM_LIST, nil, receive)
end

-- The milliseconds until the offers change. When they are up, the new ones are fetched.
function Shop.timeLeft()
    local left = renewsAt - Util.GetTime()
    if left <= 0 then
        Shop.load()
    end
    return left < math.huge and math.max(0, left) or 0
end

function Shop.renew()
    Requests.send(Requests.REFLESH_SHOP_ITEM_LIST, nil, receive)
end

function Shop.list(ships)
    local offers = {}
    for _, offer in ipairs(Shop.offers) do
        offers[#offers + 1] = offer.isShip == ships and offer or nil
    end
    return offers
end

function Shop.refusal(offer)
    return offer.stock <= 0 and tr("shop.sold_out") or offer.price:refusal()
end

function Shop.buy(offer)
    Requests.send(Requests.BUY_SHOP_ITEM, { id = offer.id }, function()
        offer.stock = offer.stock - 1
        UISoundManager.Instance:PlayBuy()
    end)
end

return Shop
