-- The shop: the day's offers, credits for khorium, and khorium from the store.
local Header = require "Lib.Header"
local Model = require "Lib.Model"
local Player = require "Lib.Player"
local Popups = require "Lib.Popups"
local Price = require "Lib.Price"
local Requests = require "Lib.Requests"
local Screen = require "Lib.Screen"
local Sheets = require "Lib.Sheets"
local Shop = require "Lib.Shop"
local Store = require "Lib.Store"
local Ui = require "Lib.Ui"

local View = Screen.define("RechargePanel")

local TABS = { "Offers", "Credits", "Khorium" }
local CREDIT_LOTS = { 500, 1000, 2500, 5000, 10000, 25000 }
local AFTER_DEFEAT = 1
local DEVICE_KIND = 3

-- This file runs again on every opening; the controller carries wishes from before that.
RechargePanelCtrl = RechargePanelCtrl or {}

-- With 1, the shop next opens as advice after a defeat: on a device.
function RechargePanelCtrl.PopType(kind)
    RechargePanelCtrl.isAdvice = kind == AFTER_DEFEAT
end

-- The number of the tab on which the shop next opens.
function RechargePanelCtrl.ChargeType(number)
    RechargePanelCtrl.tab = TABS[number]
end

-- Each tab lists wares. A ware has an item or a picture, a name, a note, a price or a tag, perhaps a refusal, and its action.
local wares = {}

function wares.Offers()
    local list = {}
    for index, offer in ipairs(Shop.list(false)) do
        list[index] = {
            item = offer.item,
            count = offer.count,
            name = Ui.nameOf(offer.item),
            note = offer.stock > 0 and tr("shop.stock", offer.stock) or tr("shop.sold_out"),
            isSpent = offer.stock <= 0,
            price = offer.price,
            refusal = Shop.refusal(offer),
            buy = function() Shop.buy(offer) end,
        }
    end
    return list
end

function wares.Credits()
    local list, credits = {}, Manager.DataManager.Instance:OnGetItemTemp(Player.CREDITS)
    for index, amount in ipairs(CREDIT_LOTS) do
        local price = Price.khoriumFor(amount)
        list[index] = {
            item = credits,
            count = amount,
            name = tr("shop.credit_lot", amount),
            note = "",
            price = price,
            refusal = price:refusal(),
            buy = function() Model.buyCredits(amount) end,
        }
    end
    return list
end

local function packPicture(pack)
    return "Textures/Icon/" .. (pack.boxId > 0 and "" or "SundriesIcon/") .. pack.img
end

function wares.Khorium(self)
    -- Without a store nothing here can be had; the empty page says why, once.
    if not Store.exists() then
        return {}
    end

    local advertRefusal = Store.advertRefusal(Store.SHOP_ADVERT)
    local list = {
        {
            picture = "Textures/Icon/SundriesIcon/cur_khorium",
            name = tr("shop.advert"),
            text = tr("shop.advert_text", Player.constant("AD_FREE_KHORIUM_NUMB")),
            note = tr("shop.khorium_lot", Player.constant("AD_FREE_KHORIUM_NUMB")),
            tag = advertRefusal and "store.unavailable" or "price.free",
            action = "shop.watch",
            refusal = advertRefusal,
            buy = function() Store.watchAdvert(Store.SHOP_ADVERT) end,
        },
    }

    for _, pack in ipairs(self.packs) do
        if pack.boxId == 0 or not Player.record().NewUserGift then
            table.insert(list, {
                picture = packPicture(pack),
                name = tr(pack.name),
                text = tr(pack.boxId > 0 and "shop.starter_text" or "shop.pack_text", pack.KhAccount + pack.extra),
                note = tr("shop.khorium_lot", pack.KhAccount + pack.extra),
                tag = Store.exists() and "store.available" or "store.unavailable",
                refusal = not Store.exists() and "store.none" or nil,
                buy = function() Store.buyPack(pack) end,
            })
        end
    end
    return list
end

function View:build()
    local wishes = RechargePanelCtrl
    self.args.tab = wishes.tab or self.args.tab or TABS[1]
    self.isAdvice, wishes.isAdvice, wishes.tab = wishes.isAdvice, false, nil
    self.packs = {}

    Header.attach(self)
    for _, tab in ipairs(TABS) do
        Ui.onClick(self.root, "Tabs/" .. tab, function() self:showTab(tab) end)
    end

    Ui.onClick(self.root, "Btn_Ships", function() Screen.push("ShipRechargePanel") end)
    Ui.onClick(self.root, "Renewal/Btn_Renew", function()
        local question = { title = "shop.renew", text = tr("shop.renew_text"), confirm = "shop.renew" }
        Popups.purchase(Price.khorium(Player.constant("SHOP_REFRESH_PRICE")), question, Shop.renew)
    end)

    Shop.load()
    Requests.send(Requests.GET_KHSHOP_LIST, nil, function(reply) self.packs = reply.KhShopList end)
end

function View:showTab(tab)
    self.args.tab, self.chosen = tab, nil
    Ui.get(self.root, "Wares/Scroll View", "ScrollView"):ResetPosition()
    self:redraw()
end

local function drawCard(card, ware)
    if ware.item then
        Ui.item(card, "Item", ware.item, ware.count)
    else
        Ui.frame(card, "Item", 0)
        Ui.picture(card, "Item/Texture", ware.picture)
        Ui.text(card, "Item/Label_Amount", "")
    end

    Ui.get(card, "Item", "Widget").Alpha = ware.isSpent and 0.35 or 1
    Ui.text(card, "Name", ware.name)
    Ui.text(card, "Note", ware.note, ware.isSpent and Ui.DANGER or Ui.QUIET)
    Ui.text(card, "Tag", ware.tag and tr(ware.tag) or "", ware.refusal and Ui.QUIET or Ui.GOOD)
    Ui.show(card, "Price", ware.price)
    if ware.price then
        Ui.price(card, "Price", ware.price)
    end
end

function View:drawDetail(ware)
    local sheet = Ui.find(self.root, "Sheet")
    if ware.item then
        Sheets.item(sheet, ware.item, ware.count)
    else
        Sheets.plain(sheet, ware.picture, ware.name, ware.text)
    end

    Ui.show(sheet, "Cost", ware.price)
    if ware.price then
        Ui.price(sheet, "Cost/Price", ware.price)
    end

    Ui.text(self.root, "Btn_Buy/Label", tr(ware.action or "shop.buy"))
    Ui.refuse(self.root, "Btn_Buy", ware.refusal)
    Ui.onClick(self.root, "Btn_Buy", function()
        Popups.purchase(ware.price or Price.credits(0), { title = "shop.buy", text = tr("shop.buy_text", ware.name) }, ware.buy)
    end)
end

function View:refresh()
    local list = wares[self.args.tab](self)
    for index = #list, 1, -1 do
        if self.isAdvice and list[index].item and list[index].item.luaMainType == DEVICE_KIND then
            self.chosen = index
        end
    end

    local chosen = math.min(self.chosen or 1, #list)
    for _, tab in ipairs(TABS) do
        Ui.show(self.root, "Tabs/" .. tab .. "/Selected", tab == self.args.tab)
    end

    Ui.fill(Ui.find(self.root, "Wares/Scroll View/UI_Grid"), Ui.find(self.root, "Card"), list, function(card, ware, index)
        drawCard(card, ware)
        Ui.show(card, "Selected", index == chosen)
        Ui.onClick(card, "", function()
            self.chosen, self.isAdvice = index, false
            self:redraw()
        end)
    end)

    Ui.show(self.root, "Renewal", self.args.tab == "Offers")
    Ui.text(self.root, "Wares/Label_Empty", tr(self.args.tab == "Khorium" and "shop.no_store" or "shop.empty"))
    Ui.show(self.root, "Sheet", list[chosen])
    Ui.show(self.root, "Btn_Buy", list[chosen])
    if list[chosen] then
        self:drawDetail(list[chosen])
    end
    self.advertRefusal = Store.advertRefusal(Store.SHOP_ADVERT)
end

function View:tick()
    Ui.text(self.root, "Renewal/Time", tr("shop.renews", Ui.duration(Shop.timeLeft())))
    if self.advertRefusal ~= Store.advertRefusal(Store.SHOP_ADVERT) then
        self:refresh()
    end
end
