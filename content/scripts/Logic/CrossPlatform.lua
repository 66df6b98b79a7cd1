-- Where the program delivers what the publisher's SDK reports.
local Store = require "Lib.Store"

CrossPlatform = {}

function CrossPlatform.OnReceiveSDKMessage(text)
    local isJson, report = pcall(json.decode, text)
    if isJson and type(report) == "table" and report.result == "TRUE" then
        Store.grant(report)
    end
end
