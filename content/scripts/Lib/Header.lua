-- The frame that the screens share: the way back, and the wallet.
local Player = require "Lib.Player"
local Screen = require "Lib.Screen"
local Ui = require "Lib.Ui"

local Header = {}

local function openShop(tab)
    local shop = Screen.find("RechargePanel")
    if shop then
        shop:showTab(tab)
    else
        Screen.push("RechargePanel", { tab = tab })
    end
end

function Header.wallet(screen, path)
    local wallet = Ui.find(screen.root, path)
    Ui.onClick(wallet, "Credits/Btn_Add", function() openShop("Credits") end)
    Ui.onClick(wallet, "Khorium/Btn_Add", function() openShop("Khorium") end)
    screen:addPart(function()
        Ui.text(wallet, "Credits/Label_Amount", ("%d"):format(Player.balance(Player.CREDITS)))
        Ui.text(wallet, "Khorium/Label_Amount", ("%d"):format(Player.balance(Player.KHORIUM)))
    end)
end

function Header.attach(screen, backPath)
    Ui.onClick(screen.root, backPath or "Header/Btn_Back", function() screen:back() end)
    Header.wallet(screen, "Header/Currencies")
end

-- Answers with the window's frame, which holds its content.
function Header.window(screen)
    Ui.onClick(screen.root, "Frame/Btn_Close", function() screen:back() end)
    return Ui.find(screen.root, "Frame")
end

return Header
