-- How ships and devices are described: list rows, cards and sheets of figures.
local Fitting = require "Lib.Fitting"
local Player = require "Lib.Player"
local Repairs = require "Lib.Repairs"
local Ui = require "Lib.Ui"

local Sheets = {}

local CLASS_KEYS = { "C0065", "C0066", "C0067", "C0068", "C0069", "C0070", "C0071", "C0100", "C0101" }
local CLASS_ICONS = { "drone", "frigate", "destroyer", "cruiser", "battleship", "carrier", "titan", "fortress", "weapon" }
local DEVICE_KIND, MATERIAL_KIND, CHIP_KIND, BOX_KIND = 3, 4, 5, 6
local SHOWN_CONTENTS = 15
local BADLY_DAMAGED = 0.35
-- Spaces inside a trait do not break, so the list wraps only between traits.
local UNBROKEN_SPACE = "\194\160"

local function percent(share)
    return ("%d%%"):format(math.floor(share * 100 + 0.5))
end

local function outOf(part, whole)
    return ("%d / %d"):format(part, whole)
end

local function figures(sheet, rows)
    Ui.fill(Ui.find(sheet, "Figures"), Ui.find(sheet, "Figure"), rows, function(row, figure)
        Ui.text(row, "Label_Name", tr(figure[1]))
        Ui.text(row, "Label_Value", figure[2])
    end)
end

function Sheets.classOf(ship)
    return tr(CLASS_KEYS[ship.subType])
end

function Sheets.rankOf(ship)
    return tr("sheet.rank", Sheets.classOf(ship), ship.Level)
end

function Sheets.hullColour(ship)
    local hull = Repairs.hull(ship)
    return hull >= 1 and Ui.GOOD or hull > BADLY_DAMAGED and Ui.GOLD or Ui.DANGER
end

-- A line on a ship's repair, and its colour.
function Sheets.repairState(ship)
    local state = Repairs.state(ship)
    if state == Repairs.ACTIVE then
        return tr("repair.active", Ui.duration(Repairs.timeLeft(ship))), Ui.GOLD
    elseif state == Repairs.WAITING then
        return tr("repair.waiting"), Ui.QUIET
    end
    return tr("repair.ready"), Ui.GOOD
end

-- A row of prefabs/ui/parts/ship_row.
function Sheets.shipRow(row, ship, isSelected)
    local team = Player.teamOf(ship)
    Ui.item(row, "Item", ship)
    Ui.text(row, "Name", Ui.nameOf(ship))
    Ui.text(row, "Class", Sheets.rankOf(ship))
    Ui.text(row, "Team/Label", team or "")
    Ui.bar(row, "Hull", Repairs.hull(ship), Sheets.hullColour(ship))
    Ui.show(row, "Team", team)
    Ui.show(row, "Badge", ship.isNew)
    Ui.show(row, "Selected", isSelected)
end

-- Fills prefabs/ui/parts/ship_title, and puts the ship in the screen's showcase if it is not there yet.
function Sheets.present(screen, title, ship)
    Ui.text(title, "Name", Ui.nameOf(ship))
    Ui.text(title, "Class", Sheets.classOf(ship))
    Ui.text(title, "Text", tr(ship.describe))
    Ui.sprite(title, "Icon", "class_" .. CLASS_ICONS[ship.subType])
    if screen.shownModel ~= ship.model then
        screen.shownModel = ship.model
        Ui.get(screen.root, "Showcase", "SpaceshipController"):OnLoadSpaceshipModel(ship)
    end
end

function Sheets.clearShowcase(screen)
    screen.shownModel = nil
    Ui.get(screen.root, "Showcase", "SpaceshipController"):OnDestroySpaceship()
end

-- Fills prefabs/ui/parts/ship_sheet, for an owned ship or a template.
function Sheets.ship(sheet, ship)
    local isOwned = ship.uniqueId > 0
    local isTop = ship.Level >= ship.MaxLevel
    Ui.text(sheet, "Level", tr("sheet.level", ship.Level, ship.MaxLevel))
    Ui.bar(sheet, "Experience", isTop and 1 or ship.curExp / math.max(1, ship.MaxExp))
    figures(sheet, {
        { "C0011", isOwned and outOf(ship.currentCoreLife, ship.CoreLife) or ship.CoreLife },
        { "C0003", isOwned and outOf(Fitting.of(ship).cpu, ship.Cpu) or ship.Cpu },
        { "C0017", ship.Energy },
        { "figure.energyRecovery", ship.EnergyRecover },
        { "C0015", ship.moveSpeed },
        { "C0016", ship.roteSpeed },
        { "C0027", percent(ship.evasive) },
        { "C0012", percent(ship.hotResis) },
        { "C0013", percent(ship.kineticResis) },
        { "C0014", percent(ship.eleResis) },
    })

    local traits = {}
    for _, key in ipairs({ ship.characteristic1 or "", ship.characteristic2 or "", ship.characteristic3 or "" }) do
        traits[#traits + 1] = key ~= "" and (tr(key):gsub(" ", UNBROKEN_SPACE)) or nil
    end
    -- Where the list wraps, the layout drops the separator, so that no line begins or ends with one.
    Ui.text(sheet, "Traits", table.concat(traits, "  ·  "))
end

local function deviceFigures(device)
    local skill, rows = device.skill, {}
    local function add(key, amount, text)
        rows[#rows + 1] = amount > 0 and { key, text or amount } or nil
    end

    -- Written as the warehouse writes them: a span as "least~most", seconds as a bare whole number (cut, not rounded)
    -- under a title that names them.
    local function addSpan(key, least, most)
        add(key, most, least < most and ("%d~%d"):format(least, most) or most)
    end

    addSpan("C0022", skill.minKineticHurt, skill.maxKineticHurt)
    addSpan("C0023", skill.minHotHurt, skill.maxHotHurt)
    addSpan("C0024", skill.minElectricHurt, skill.maxElectricHurt)
    add("C0035", skill.uavNumb)
    addSpan("C0044", math.min(skill.minShootRange, skill.maxShootRange), skill.maxShootRange)
    add("figure.cooldown", skill.coolDown, math.floor(skill.coolDown))
    add("figure.uses", device.tacticalMarking and device.skillNumb or 0)
    add("C0036", device.energyCost)
    add("C0003", device.cpu)
    add("figure.cells", Fitting.sizeOf(device))
    return rows
end

local function itemFigures(item)
    local kind, inventory = item.luaMainType, Player.inventory()
    return kind == DEVICE_KIND and deviceFigures(item)
        or kind == MATERIAL_KIND and { { "sheet.owned", inventory:EnoughMaterial(item.templateId) } }
        or kind == CHIP_KIND and { { "sheet.owned", inventory:EnoughChip(item.templateId) } }
        or kind == BOX_KIND and { { "sheet.contents", "" } }
        or {}
end

-- What a crate may hold at the player's stage of the campaign.
local function contents(sheet, crate)
    local ids, seen = {}, {}
    for _, id in ipairs(totable(crate and crate:MayBeDrop(Player.record().BattleIndex - 1))) do
        ids[#ids + 1] = not seen[id] and #ids < SHOWN_CONTENTS and id or nil
        seen[id] = true
    end

    Ui.fill(Ui.find(sheet, "Contents"), Ui.find(sheet, "Content"), ids, function(cell, id)
        Ui.item(cell, "", Manager.DataManager.Instance:OnGetItemTemp(id))
    end)
end

-- Fills prefabs/ui/parts/item_sheet, for any item.
function Sheets.item(sheet, item, count)
    local isDevice = item.luaMainType == DEVICE_KIND
    Ui.item(sheet, "Item", item, count)
    Ui.text(sheet, "Name", Ui.nameOf(item), Ui.rarityColour(item.rare))
    Ui.text(sheet, "Kind", isDevice and tr(item.tacticalMarking and "sheet.tactical" or "sheet.automatic") or "")
    Ui.text(sheet, "Text", tr(item.describe))
    figures(sheet, itemFigures(item))
    contents(sheet, item.luaMainType == BOX_KIND and item or nil)
end

-- The same sheet for something that is not an item: a picture, a name and a text.
function Sheets.plain(sheet, picture, name, text)
    Ui.frame(sheet, "Item", 0)
    Ui.picture(sheet, "Item/Texture", picture)
    Ui.text(sheet, "Item/Label_Amount", "")
    Ui.text(sheet, "Name", name, Ui.TEXT)
    Ui.text(sheet, "Kind", "")
    Ui.text(sheet, "Text", text)
    figures(sheet, {})
    contents(sheet, nil)
end

-- Wires the three tabs of prefabs/ui/parts/team_tabs.
function Sheets.teamTabs(tabs, shown, choose)
    for team = 1, Player.TEAMS do
        local tab, lock = Ui.find(tabs, tostring(team)), Player.teamLock(team)
        Ui.text(tab, "Label", tr("team.name", team))
        Ui.show(tab, "Selected", team == shown)
        Ui.show(tab, "Lock", lock)
        Ui.refuse(tab, "", lock)
        Ui.onClick(tab, "", function() choose(team) end)
    end
end

return Sheets
