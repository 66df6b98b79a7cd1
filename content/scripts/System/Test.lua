-- The script side of the speed test in the scene "TestBehaviours": the same batches of calls as the C# side times.
import("Engine.MeshRenderer")

local MANY, FEW = 200000, 20000

local function timed(name, rounds, round)
    local started = os.clock()
    for i = 1, rounds do
        round(i)
    end
    print(string.format("%s in Lua: %g s", name, os.clock() - started))
end

function Test()
    local node, one = Node("Test"), Vector3(1, 1, 1)
    timed("Test", MANY, function()
        local _ = node.Position
        node.Position = one
    end)
    node:Destroy()
end

function Test2(node)
    local up = Vector3(0, 1, 0)
    timed("Test2", MANY, function() node:Rotate(up, 1) end)
end

function Test3()
    timed("Test3", MANY, function(i) return Vector3(i, i, i) end)
end

function Test4()
    timed("Test4", MANY, function() Node("Node") end)
end

function Test5()
    local kind = MeshRenderer.GetClassType()
    timed("Test5", FEW, function() Node("Node"):Add(kind) end)
end
