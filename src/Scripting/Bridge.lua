-- The Lua half of the object bridge. The host cannot raise errors, so it answers "ok, ..." and this file raises them.
local bridge = ...
local call = bridge.call
local error, type, rawset, setmetatable, tostring, select = error, type, rawset, setmetatable, tostring, select

local function check(ok, ...)
    if ok then
        return ...
    end
    error((...), 2)
end

function bridge.wrap(id)
    return function(...)
        return check(call(id, ...))
    end
end

function bridge.wrapOne(id)
    return function(...)
        local ok, result = call(id, ...)
        if ok then
            return result
        end
        error(result, 2)
    end
end

function bridge.wrapNone(id)
    return function(...)
        local ok, message = call(id, ...)
        if not ok then
            error(message, 2)
        end
    end
end

local findMember, getItem, setItem = bridge.wrap(bridge.findMember), bridge.getItem, bridge.setItem

setmetatable(bridge.instances, { __mode = "v" })

-- Looks members up on first use, so that importing a class costs nothing.
local function members(typeId, onClass)
    local methods, getters, setters = {}, {}, {}
    local function find(name)
        if type(name) == "string" then
            local method, getter, setter, wrapper = findMember(typeId, name, onClass)
            methods[name], getters[name], setters[name] = method and bridge[wrapper](method), getter, setter
            return method or getter or setter
        end
    end
    return methods, getters, setters, find
end

function bridge.metatable(typeId)
    local methods, getters, setters, find = members(typeId, false)
    return {
        __index = function(self, key)
            local method = methods[key]
            if method then
                return method
            elseif not getters[key] and not find(key) then
                return check(call(getItem, self, key))
            elseif getters[key] then
                return check(call(getters[key], self))
            end
            return methods[key]
        end,
        __newindex = function(self, key, value)
            if not setters[key] and not find(key) then
                return check(call(setItem, self, key, value))
            elseif not setters[key] then
                error(key .. " is read-only", 2)
            end
            return check(call(setters[key], self, value))
        end,
        __len = function(self)
            return check(call(bridge.count, self))
        end,
        __tostring = bridge.wrap(bridge.describe),
        __gc = bridge.collect,
        __metatable = false,
    }
end

function bridge.class(typeId)
    local methods, getters, setters, find = members(typeId, true)
    return setmetatable({ __eq = rawequal }, {
        __index = function(self, key)
            if not getters[key] and not find(key) then
                error("unknown member name " .. tostring(key), 2)
            elseif getters[key] then
                return check(call(getters[key]))
            end
            rawset(self, key, methods[key])
            return methods[key]
        end,
        __newindex = function(_, key, value)
            if not setters[key] and not find(key) then
                error("unknown member name " .. tostring(key), 2)
            elseif not setters[key] then
                error(key .. " is read-only", 2)
            end
            return check(call(setters[key], value))
        end,
    })
end

-- Vectors and colours are plain tables of numbers, copied whenever they cross.
function bridge.value(fields)
    local class = {}
    local function build(valueOf)
        local result = {}
        for index, field in ipairs(fields) do
            result[field] = valueOf(field, index)
        end
        return setmetatable(result, class)
    end

    function class.New(...)
        local numbers = { ... }
        return build(function(_, index) return numbers[index] or 0 end)
    end

    function class.__add(a, b) return build(function(field) return a[field] + b[field] end) end
    function class.__sub(a, b) return build(function(field) return a[field] - b[field] end) end
    function class.__mul(a, factor) return build(function(field) return a[field] * factor end) end

    function class.__eq(a, b)
        for _, field in ipairs(fields) do
            if a[field] ~= b[field] then
                return false
            end
        end
        return true
    end

    return class
end

import = bridge.wrap(bridge.import)

-- Whether a host object still exists; false for nil.
alive = bridge.wrap(bridge.isAlive)

-- A host collection as a Lua table: a sequence from 1, or the pairs of a map.
totable = bridge.wrap(bridge.toTable)

local log, load = bridge.wrap(bridge.log), bridge.wrap(bridge.load)

function print(...)
    local texts = {}
    for index = 1, select("#", ...) do
        texts[index] = tostring((select(index, ...)))
    end
    log(table.concat(texts, "\t"))
end

package.loaders = {
    function(name)
        return load(name) or ("\n\tno script named " .. name)
    end,
}

-- Scripts reach the program and the machine only through registered classes.
for _, name in ipairs({ "io", "os", "jit", "jit.opt", "debug", "dofile", "loadfile", "load", "loadstring" }) do
    _G[name], package.loaded[name] = nil, nil
end
package.preload, package.loadlib, package.searchpath = nil, nil, nil
