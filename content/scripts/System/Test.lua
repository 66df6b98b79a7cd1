-- The script side of the speed test in the scene "TestBehaviours": the same batches of calls as the C# side runs.
import("Engine.MeshRenderer")
import("Vector3")

local MANY, FEW = 200000, 20000

function Test()
    local node, one = Engine.Node.New("Test"), Vector3.New(1, 1, 1)
    for _ = 1, MANY do
        local _ = node.Position
        node.Position = one
    end
    node:Destroy()
end

function Test2(node)
    local up = Vector3.New(0, 1, 0)
    for _ = 1, MANY do
        node:Rotate(up, 1)
    end
end

function Test3()
    for i = 1, MANY do
        Vector3.New(i, i, i)
    end
end

function Test4()
    for _ = 1, MANY do
        Engine.Node.New("Node")
    end
end

function Test5()
    local kind = Engine.MeshRenderer.GetClassType()
    for _ = 1, FEW do
        Engine.Node.New("Node"):Add(kind)
    end
end
