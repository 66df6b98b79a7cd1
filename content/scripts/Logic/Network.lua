-- Where the program delivers the replies that are meant for the scripts.
local Requests = require "Lib.Requests"
local Model = require "Lib.Model"
local Popups = require "Lib.Popups"

Network = {}

function Network.Start()
    Requests.onPush(Requests.REPAIR_FINISH, Model.onRepairsFinished)
    Requests.onPush(Requests.GET_ITEM, Popups.onNotice)
end

function Network.OnSocket(id, buffer)
    Requests.receive(id, buffer:ReadBuffer())
end
