-- The shipyard's fitting view: the list of spare devices, the staggered grid, and the dragging between them.
local Fitting = require "Lib.Fitting"
local Model = require "Lib.Model"
local Player = require "Lib.Player"
local Popups = require "Lib.Popups"
local Price = require "Lib.Price"
local Sheets = require "Lib.Sheets"
local Tutorial = require "Lib.Tutorial"
local Ui = require "Lib.Ui"

local FittingView = {}
FittingView.__index = FittingView

-- In interface pixels from a cell's centre.
local CELL_REACH = 38

function FittingView.new(game, onChange)
    local self = setmetatable({ game = game, net = Ui.find(game, "UI_Net"), nodes = {}, onChange = onChange }, FittingView)
    for index = 0, Fitting.CELLS - 1 do
        local row = Ui.get(self.net, ("UI_Bg_Net/Row%d/Grid"):format(math.floor(index / Fitting.COLUMNS) + 1), "Grid")
        local node = row:Add(Ui.find(self.net, "Cell"))
        node.Name, self.nodes[index] = tostring(index), node
        Ui.onClick(node, "", function() self:clickCell(index) end)
        self:makeDraggable(node, function()
            local cell = self.fitting.cells[index]
            return cell.device, cell.anchor
        end)
    end

    Ui.onClick(game, "UI_DeviceMessage/Btn_Remove", function() self:remove(self.selected, self:anchorOf(self.selected)) end)
    return self
end

-- Identical spare devices share a row. The one that the tutorial teaches comes first.
local function spareDevices()
    local stacks, byTemplate = {}, {}
    for _, device in ipairs(Player.devices()) do
        if not device.isEquip then
            local id = device.templateId
            if not byTemplate[id] then
                byTemplate[id] = { id = id, rarity = device.rare, isTaught = Tutorial.teaches(device) }
                table.insert(stacks, byTemplate[id])
            end
            table.insert(byTemplate[id], device)
            byTemplate[id].isNew = byTemplate[id].isNew or device.isNew
        end
    end

    table.sort(stacks, function(a, b)
        if a.isTaught ~= b.isTaught then
            return a.isTaught
        end
        return a.rarity > b.rarity or a.rarity == b.rarity and a.id < b.id
    end)
    return stacks
end

function FittingView:anchorOf(device)
    for index = 0, Fitting.CELLS - 1 do
        if self.fitting.cells[index].device == device then
            return self.fitting.cells[index].anchor
        end
    end
end

function FittingView:select(device)
    self.selected = device
    self.onChange()
end

function FittingView:bindRow(row, stack)
    local device = stack[1]
    Ui.item(row, "Item", device, #stack)
    Ui.text(row, "Name", Ui.nameOf(device))
    Ui.text(row, "Cpu", tr("fitting.cpu_need", device.cpu), self.fitting:hasCpuFor(device) and Ui.QUIET or Ui.DANGER)
    Ui.sprite(row, "Shape", "UI_BlockSize_" .. device.blockSize)
    Ui.show(row, "Badge", stack.isNew)
    Ui.show(row, "Selected", device == self.selected)

    local function look()
        for _, each in ipairs(stack) do
            Model.markDeviceSeen(each)
        end
        return device
    end

    self:makeDraggable(row, look)
    Widgets.EventListener.Get(row).Press = function(_, isDown) ShipyardGuide.Instance:onItemPress(row, isDown) end
    Ui.onClick(row, "", function()
        self:select(look())
        ShipyardGuide.Instance:onItemClick(row)
    end)
end

function FittingView:drawCell(index)
    local cell, node = self.fitting.cells[index], self.nodes[index]
    local device = cell.device
    local colour = device and Ui.rarityColour(device.rare) or cell.isOpen and Ui.OURS or Ui.EDGE
    local isSelected = device and device == self.selected
    Ui.tint(node, "Fill", colour, isSelected and 0.55 or device and 0.3 or cell.isOpen and 0.1 or cell.price and 0.3 or 0.08)
    Ui.tint(node, "Edge", isSelected and Ui.GOLD or colour, (device or cell.price) and 1 or cell.isOpen and 0.7 or 0.15)
    Ui.show(node, "Lock", cell.price)
    if cell.price then
        Ui.price(node, "Lock/Price", Price.credits(cell.price), Fitting.canUnlock(cell.price))
    end
    Ui.show(node, "Icon", device)
    Ui.get(node, "", "LuaUIDragDropItem").Interactable = device ~= nil
    if device then
        Ui.icon(node, "Icon", device.templateId)
        Ui.get(node, "Icon", "Widget").Alpha = cell.anchor == index and 1 or 0.35
    end
end

function FittingView:refresh(ship)
    self.ship, self.fitting = ship, Fitting.of(ship)
    self.stacks = spareDevices()
    local list = Ui.find(self.game, "UI_Scroll_Device")
    Ui.fill(Ui.find(list, "UI_ScrollView/UI_Grid"), Ui.find(list, "Row"), self.stacks, function(row, stack) self:bindRow(row, stack) end)

    ship.equipLayerGroup:luaClearAllRowForGuide()
    for index = 0, Fitting.CELLS - 1 do
        self:drawCell(index)
        ship.equipLayerGroup:luaSetAllRowForGuide(self.fitting:isFree(index) and 1 or 0)
    end

    Ui.text(self.net, "Name", Ui.nameOf(ship))
    Ui.text(self.net, "Cpu", tr("fitting.cpu", self.fitting.cpu, ship.Cpu))
    Ui.bar(self.net, "CpuBar", self.fitting.cpu / math.max(1, ship.Cpu))

    local sheet = Ui.find(self.game, "UI_DeviceMessage")
    Ui.show(sheet, "", self.selected)
    if self.selected then
        Sheets.item(sheet, self.selected)
        Ui.show(sheet, "Btn_Remove", self:anchorOf(self.selected))
    end
end

-- Names the row that the tutorial is to have dragged.
function FittingView:announce()
    Ui.get(self.game, "UI_Scroll_Device/UI_ScrollView", "ScrollView"):ResetPosition()
    if self.stacks[1] and self.stacks[1].isTaught then
        ShipyardGuide.Instance:onGuideDragItem(Ui.find(self.game, "UI_Scroll_Device/UI_ScrollView/UI_Grid/1"))
    end
end

function FittingView:clickCell(index)
    local cell, ship = self.fitting.cells[index], self.ship
    if not cell.price then
        self:select(cell.device)
        return
    end

    local credits, khorium = Fitting.unlockPrices(cell.price)
    local isShort = khorium.amount > 0
    Popups.confirm({
        title = "fitting.unlock",
        text = isShort and tr("fitting.unlock_short", cell.price) or tr("fitting.unlock_text"),
        prices = not isShort and { credits } or credits.amount > 0 and { credits, khorium } or { khorium },
        confirm = "fitting.open",
    }, function() Model.unlockCell(ship, index, cell.price) end)
end

function FittingView:remove(device, anchor)
    if anchor then
        UISoundManager.Instance:PlayWeaponSetupB()
        Model.unfit(self.ship, device, anchor)
    end
end

local function pointerPosition()
    return Widgets.EventCamera.Current:ToWorld(Widgets.EventCamera.Pointer.Position)
end

-- By distance and not by hit test, as the tutorial's mask lies over the grid.
function FittingView:cellUnderPointer()
    local point, nearest, least = pointerPosition(), nil, CELL_REACH ^ 2
    for index = 0, Fitting.CELLS - 1 do
        local offset = self.nodes[index]:InverseTransformPoint(point)
        local distance = offset.x ^ 2 + offset.y ^ 2
        if distance < least then
            nearest, least = index, distance
        end
    end
    return nearest
end

-- The cell that letting go would put the carried device on; none when it would take the device off the grid. The
-- cells around the hull fill the panel, but to the player they are not the grid.
function FittingView:cellFor(carried)
    local held = self:cellUnderPointer()
    if held and (carried.from == nil or self.fitting:isHull(held)) then
        return held
    end
end

function FittingView:preview(cells, colour)
    for _, index in ipairs(self.previewed or {}) do
        Ui.show(self.nodes[index], "Preview", false)
    end

    self.previewed = cells
    for _, index in ipairs(cells or {}) do
        Ui.show(self.nodes[index], "Preview", true)
        Ui.tint(self.nodes[index], "Preview", colour, 0.6)
    end
end

function FittingView:follow()
    if not self.carried then
        return
    end

    Ui.find(self.game, "Ghost").Position = pointerPosition()
    local held = self:cellFor(self.carried)
    if held then
        local _, cells, refusal = self.fitting:place(self.carried.device, held)
        self:preview(cells, refusal and Ui.DANGER or Ui.GOOD)
    else
        self:preview(nil)
    end
end

-- Answers whether the carried device has found a cell.
function FittingView:drop(carried)
    local device, from, held = carried.device, carried.from, self:cellFor(carried)

    -- Losing the window ends the drag, but is not the player letting go.
    if Engine.App.IsPaused then
        return false
    elseif not held then
        self:remove(device, from)
        return false
    end

    local anchor, _, refusal = self.fitting:place(device, held)
    if refusal then
        Ui.warn(tr(refusal), Ui.find(self.net, "Warning"))
        return false
    end

    UISoundManager.Instance:PlayWeaponSetupA()
    if not from then
        Model.fit(self.ship, device, anchor)
    elseif from ~= anchor then
        Model.moveDevice(self.ship, device, from, anchor)
    end
    return true
end

-- pickUp answers with the device that the node stands for, and its anchor when it is fitted.
function FittingView:makeDraggable(node, pickUp)
    local item, ghost = node:Get("LuaUIDragDropItem"), Ui.find(self.game, "Ghost")
    item.OnDragStartDelegate = function()
        local device, from = pickUp()
        self.carried = { device = device, from = from }
        ghost.Layer, ghost.Active = node.Layer, true
        Ui.item(ghost, "Item", device)
        self:select(device)
        self:follow()
        ShipyardGuide.Instance:onItemDragStart(node)
    end

    Widgets.EventListener.Get(node).Drag = function() self:follow() end
    item.OnDragEndDelegate = function()
        local carried = self.carried
        if carried then
            self:letGo()
            ShipyardGuide.Instance:onItemDragEnd(node, self:drop(carried))
        end
    end
end

function FittingView:letGo()
    self.carried = nil
    self:preview(nil)
    Ui.show(self.game, "Ghost", false)
end

return FittingView
