-- Filling in the theme's widgets. Each function takes a node and the path of the widget below it; "" is the node itself.
local Ui = {}

local Theme = Widgets.Theme

Ui.TEXT, Ui.QUIET, Ui.OURS, Ui.GOOD, Ui.GOLD, Ui.DANGER = Theme.Text, Theme.Quiet, Theme.Ours, Theme.Good, Theme.Gold, Theme.Danger
Ui.EDGE, Ui.GLASS, Ui.SPACE = Theme.Edge, Theme.Glass, Theme.Space

local RARITY_COLOURS = { Colour.New(1, 1, 1, 1), Colour.New(0.46, 0.8, 0, 1), Colour.New(0, 0.68, 0.99, 1), Colour.New(0.86, 0.14, 1, 1) }
local PLAIN_RARITY = Colour.New(0.66, 0.66, 0.66, 1)
local HIGHEST_FRAME = 5

function Ui.find(node, path)
    return path == "" and node or node:Find(path) or error(("%s has no %s"):format(node.Path, path), 2)
end

function Ui.get(node, path, kind)
    return Ui.find(node, path):Get(kind) or error(("%s/%s has no %s"):format(node.Path, path, kind), 2)
end

function Ui.show(node, path, isShown)
    Ui.find(node, path).Active = isShown and true or false
end

function Ui.tint(node, path, colour, opacity)
    Ui.get(node, path, "Widget").Colour = Colour.New(colour.r, colour.g, colour.b, opacity or 1)
end

function Ui.text(node, path, text, colour)
    Ui.get(node, path, "Label").Text = tostring(text)
    if colour then
        Ui.tint(node, path, colour)
    end
end

function Ui.sprite(node, path, name)
    Ui.get(node, path, "Sprite").SpriteName = name
end

function Ui.picture(node, path, resource)
    Tessel.LuaHelper.GetResManager():LoadAndSetPNG(resource, Ui.find(node, path))
end

function Ui.icon(node, path, templateId)
    Tessel.LuaHelper.GetResManager():LoadAndSetPNGByTempleteID(templateId, Ui.find(node, path))
end

function Ui.bar(node, path, share, colour)
    local bar = Ui.find(node, path)
    Ui.get(bar, "", "ProgressBar").Value = share
    if colour then
        Ui.tint(bar, "Fill", colour)
    end
end

-- Replaces the widget's click handler.
function Ui.onClick(node, path, handler)
    Widgets.EventListener.Get(Ui.find(node, path)).Click = function() handler() end
end

-- With a reason, a text or its key, the button is disabled and says why when it is clicked.
function Ui.refuse(node, path, reason)
    local button = Ui.get(node, path, "Button")
    button.Interactable, button.DisabledReason = not reason, reason or ""
end

-- In the hub's popup, or in a screen's own where the hub's would lie over what the player works on.
function Ui.warn(text, popup)
    UISoundManager.Instance:PlayCannotSelect()
    if popup then
        Ui.get(popup, "", "WarningMessageController"):SetMessage(text)
        popup.Active = true
    else
        MessageManager.Instance:ShowWarning(text)
    end
end

function Ui.rarityColour(rarity)
    return RARITY_COLOURS[rarity] or PLAIN_RARITY
end

function Ui.frame(node, path, rarity)
    Ui.sprite(Ui.find(node, path), "UI_Bg", "UI_Rare_" .. math.min(math.max(rarity, 0), HIGHEST_FRAME))
end

-- An item in its rarity frame. A count of one is not written.
function Ui.item(node, path, item, count)
    local cell = Ui.find(node, path)
    Ui.frame(cell, "", item.rare)
    Ui.icon(cell, "Texture", item.templateId)
    Ui.text(cell, "Label_Amount", count and count > 1 and count or "")
end

-- Red when it can't be paid; canPay says so where more than the one currency can pay.
function Ui.price(node, path, price, canPay)
    local tag = Ui.find(node, path)
    if canPay == nil then
        canPay = price:canPay()
    end
    Ui.sprite(tag, "Icon", price.icon)
    Ui.text(tag, "Label_Amount", price.amount > 0 and price.amount or tr("price.free"), canPay and Ui.TEXT or Ui.DANGER)
end

-- Gives a grid one cell for each item, named from 1 or from first. Cells are kept and bound anew,
-- so that one that is being dragged, or that the tutorial points at, outlives a redraw.
function Ui.fill(grid, template, items, bind, first)
    local cells = totable(grid.Children)
    for index, item in ipairs(items) do
        local cell = cells[index] or grid:Get("Grid"):Add(template)
        cell.Name, cell.Active = tostring(index - 1 + (first or 1)), true
        bind(cell, item, index)
    end
    for index = #items + 1, #cells do
        cells[index].Active = false
    end
    local layout = grid:Get("Grid")
    if layout then
        layout:RequestReposition()
    end
end

-- Milliseconds as m:ss or h:mm:ss.
function Ui.duration(milliseconds)
    local seconds = math.ceil(milliseconds / 1000)
    local minutes, hours = math.floor(seconds / 60) % 60, math.floor(seconds / 3600)
    return hours > 0 and ("%d:%02d:%02d"):format(hours, minutes, seconds % 60) or ("%d:%02d"):format(minutes, seconds % 60)
end

-- A template's name is a text key; one that the player gave is not.
function Ui.nameOf(item)
    return Localization.GetOrKeep(item.name)
end

return Ui
