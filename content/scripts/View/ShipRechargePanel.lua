-- The ship dealer: those of the shop's offers that are ships.
local Header = require "Lib.Header"
local Popups = require "Lib.Popups"
local Screen = require "Lib.Screen"
local Sheets = require "Lib.Sheets"
local Shop = require "Lib.Shop"
local Ui = require "Lib.Ui"

local View = Screen.define("ShipRechargePanel")

local AFTER_DEFEAT = 1

-- This file runs again on every opening; the controller carries a wish from before that.
ShipRechargeCtrl = ShipRechargeCtrl or {}

-- With 1, the dealer next opens as advice after a defeat: on the heaviest ship that the player can buy.
function ShipRechargeCtrl.SetMode(mode)
    ShipRechargeCtrl.isAdvice = mode == AFTER_DEFEAT
end

function View:build()
    self.isAdvice, ShipRechargeCtrl.isAdvice = ShipRechargeCtrl.isAdvice, false
    Header.attach(self)
    Ui.onClick(self.root, "Btn_Buy", function()
        local offer = self.offer
        local question = { title = "shop.buy", text = tr("shop.buy_text", Ui.nameOf(offer.item)) }
        Popups.purchase(offer.price, question, function() Shop.buy(offer) end)
    end)
    Shop.load()
end

function View:choose(offers)
    local best
    for _, offer in ipairs(offers) do
        if offer.id == self.args.offer then
            return offer
        elseif self.isAdvice and not Shop.refusal(offer) and (not best or offer.item.CoreLife > best.item.CoreLife) then
            best = offer
        end
    end
    return best or offers[1]
end

function View:refresh()
    local offers, list = Shop.list(true), Ui.find(self.root, "Offers")
    self.offer = self:choose(offers)
    Ui.fill(Ui.find(list, "UI_ScrollView/UI_Grid"), Ui.find(list, "Row"), offers, function(row, offer)
        Ui.item(row, "Item", offer.item)
        Ui.text(row, "Name", Ui.nameOf(offer.item))
        local isInStock = offer.stock > 0
        Ui.text(row, "Class", isInStock and Sheets.classOf(offer.item) or tr("shop.sold_out"), isInStock and Ui.QUIET or Ui.DANGER)
        Ui.price(row, "Price", offer.price)
        Ui.show(row, "Selected", offer == self.offer)
        Ui.onClick(row, "", function()
            self.args.offer = offer.id
            self:redraw()
        end)
    end)

    for _, path in ipairs({ "Title", "Sheet", "Btn_Buy" }) do
        Ui.show(self.root, path, self.offer)
    end

    if self.offer then
        Sheets.present(self, Ui.find(self.root, "Title"), self.offer.item)
        Sheets.ship(Ui.find(self.root, "Sheet"), self.offer.item)
        Ui.price(self.root, "Sheet/Cost/Price", self.offer.price)
        Ui.refuse(self.root, "Btn_Buy", Shop.refusal(self.offer))
    end
end

function View:tick()
    Ui.text(self.root, "Time", tr("shop.renews", Ui.duration(Shop.timeLeft())))
end
