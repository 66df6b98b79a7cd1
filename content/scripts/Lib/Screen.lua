-- The life of scripted screens and windows, and the ways between them.
--
-- A file in View/ calls Screen.define and fills in the steps that it needs:
--   build()    once for each root, when it has animated in: wire the widgets
--   refresh()  after build, after every message from the server, and when it comes back on top
--   tick()     after refresh, and a few times a second: count timers down
--   started()  right after build, just before the tutorial has its turn
--   shown()    a frame later
--   back()     on Escape and on the back or close button
--   holdsEscape()  whether Escape is this screen's to answer; by default every screen but the root's, where it means
--              leaving the game
--
-- A screen wakes through the script behaviour that the program adds to its root; it gets its start function only when
-- one was registered for it. A window gets only the start function, so that wakes it instead.
local Requests = require "Lib.Requests"

local Screen = {}

local TICK_SECONDS = 0.25

local views = {}
local live = {}
local argumentsOf = {}
local moves = {}
local idleHandlers = {}
local sinceTick, seenRevision, seenTop, hasEscape = 0, 0, nil, false

local function scenes()
    return LuaSceneManager.Instance
end

local function nothing()
end

local Steps = { build = nothing, refresh = nothing, tick = nothing, started = nothing, shown = nothing }
Steps.__index = Steps

function Steps:back()
    if self.isWindow then
        Screen.close()
    else
        Screen.back()
    end
end

function Steps:holdsEscape()
    return not self.isRoot
end

function Steps:redraw()
    self:refresh()
    self:tick()
    for _, part in ipairs(self.parts) do
        part(self)
    end
end

-- Adds a shared piece of the screen, such as the wallet, that redraws with it.
function Steps:addPart(redraw)
    table.insert(self.parts, redraw)
end

local function wake(name, root)
    argumentsOf[name] = argumentsOf[name] or {}
    local screen = setmetatable({ root = root, args = argumentsOf[name], parts = {} }, views[name])
    live[name] = screen
    screen:build()
    screen:redraw()
    screen:started()
    screen.isDue = true
end

-- Makes the global table through which the program wakes the root of that name.
function Screen.define(name, view)
    view = view or setmetatable({}, Steps)
    view.__index = view
    views[name] = view
    _G[name] = { Awake = function(root) wake(name, root) end }
    return view
end

function Screen.defineWindow(name)
    local view = Screen.define(name)
    view.isWindow = true
    return view
end

-- The screen of that name, if it is open.
function Screen.find(name)
    local screen = live[name]
    return screen and alive(screen.root) and screen or nil
end

-- The topmost screen or window, unless that is a built-in one.
function Screen.top()
    return Screen.find(scenes().TopName)
end

-- The function that the program calls with the new root at the end of a switch to that screen or window.
function Screen.starter(name)
    return function(root)
        if views[name] and alive(root) and not (live[name] and live[name].root == root) then
            wake(name, root)
        end
    end
end

function Screen.isIdle()
    return not scenes().IsSwitching and not Requests.isWaiting() and #moves == 0
end

-- The scene manager runs one switch at a time, so a move that comes too early waits its turn.
local function move(action)
    if scenes().IsSwitching or #moves > 0 then
        table.insert(moves, action)
    else
        action()
    end
end

-- The arguments stay with the name, so a screen that is built again on the way back finds what it left in them.
local function open(name, args, switch)
    move(function()
        argumentsOf[name] = args or {}
        switch(scenes(), name, Screen.starter(name))
    end)
end

function Screen.replace(name, args)
    open(name, args, LuaSceneManager.ReplaceScene)
end

function Screen.push(name, args)
    open(name, args, LuaSceneManager.PushScene)
end

function Screen.window(name, args)
    open(name, args, function(manager, _, start) manager:PushWindows(name, true, false, start) end)
end

function Screen.pushBuiltIn(name)
    move(function() scenes():PushSceneCSharpScene(name) end)
end

function Screen.openBuiltInWindow(name)
    move(function() scenes():PushWindowCSharpScene(name) end)
end

function Screen.back()
    move(function() scenes():PopScene() end)
end

function Screen.close()
    move(function() scenes():PopWindows("", false) end)
end

function Screen.redrawAll()
    for _, screen in pairs(live) do
        if alive(screen.root) then
            screen:redraw()
        end
    end
end

-- The handler is offered each frame in which a scripted screen, not a window, lies on top and nothing is under way.
function Screen.whenIdle(handler)
    table.insert(idleHandlers, handler)
end

local function onEscape()
    local top = Screen.top()
    if MessageManager.Instance.QuitPanel.Active then
        MessageManager.Instance:CancelQuitClick()
    elseif top and Screen.isIdle() then
        top:back()
    end
end

-- One handler serves all screens. It is off the hub's stack where Escape means leaving the game.
local function offerEscape(wanted)
    if wanted ~= hasEscape and not UserGuildManager.IsUserGuide() then
        hasEscape = wanted
        if wanted then
            MessageManager.Instance:PushEscEvent(onEscape)
        else
            MessageManager.Instance:PopEscEvent()
        end
    end
end

function Screen.update(seconds)
    -- A development scene can run the scripts without any screens.
    if not scenes() then
        return
    end

    if #moves > 0 and not scenes().IsSwitching then
        table.remove(moves, 1)()
    end

    local top = Screen.top()
    local cameBack = top ~= seenTop and top and top.wasShown
    if cameBack or seenRevision ~= Requests.revision then
        seenRevision = Requests.revision
        Screen.redrawAll()
    end

    seenTop = top
    offerEscape(top ~= nil and top:holdsEscape())
    if not top then
        return
    end

    if top.isDue then
        top.isDue, top.wasShown = false, true
        top:shown()
    end

    sinceTick = sinceTick + seconds
    if sinceTick >= TICK_SECONDS then
        sinceTick = 0
        for _, screen in pairs(live) do
            if alive(screen.root) then
                screen:tick()
            end
        end
    end

    for _, handler in ipairs(idleHandlers) do
        if not top.isWindow and Screen.isIdle() then
            handler(top)
        end
    end
end

return Screen
