-- The frame's steps, which the program calls once the scripts are ready.
local Screen = require "Lib.Screen"

function Update(_, unscaledDelta)
    Screen.update(unscaledDelta)
end

function LateUpdate()
end

function FixedUpdate()
end
