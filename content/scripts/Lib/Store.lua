-- Purchases, adverts and the timed gift, all of which go through the publisher's SDK bridge.
local Store = { HOME_ADVERT = 0, SHOP_ADVERT = 1 }

local PURCHASE, ADVERT, OFFER_WALL, GIFT, RATE = "2", "3", "4", "5", "6"
local READY, NONE_LEFT = -1, -2

local function bridge()
    return Manager.CrossPlatformManager.Instance
end

local function send(message)
    bridge():SendSDKMessage(json.encode(message))
end

-- The honours that only purchases and adverts count: recharges and adverts watched.
Store.COUNTERS = { [7] = true, [9] = true }

-- The SDK reports at pre-login whether there is a store behind it.
function Store.exists()
    return Common.GlobleData.sdkADState
end

function Store.buyPack(pack)
    send({ type = PURCHASE, pack = tostring(pack.uid), appId = pack.appId })
end

function Store.rate()
    send({ type = RATE })
end

-- The milliseconds until an advert may be watched, or nil when today's are used up.
function Store.advertWait(kind)
    local sdk = bridge()
    local isHome = kind == Store.HOME_ADVERT
    if (isHome and sdk:HomeCanLookAd() or sdk:RechargeCanLookAd()) <= 0 then
        return nil
    end
    return math.max(0, tonumber(isHome and sdk:GetHomeAdLeftTime() or sdk:GetShopAdLeftTime()))
end

-- The key of the reason why an advert cannot be watched now, if there is one.
function Store.advertRefusal(kind)
    local wait = Store.advertWait(kind)
    return not Store.exists() and "store.no_broadcasts" or not wait and "store.no_adverts" or wait > 0 and "store.advert_wait" or nil
end

function Store.watchAdvert(kind)
    send({ type = ADVERT, kind = kind })
end

-- The milliseconds until the next gift, or nil when there will be no more.
function Store.giftWait()
    local state = tonumber(bridge():HasPushGift())
    return state ~= NONE_LEFT and (state == READY and 0 or math.max(1, state)) or nil
end

function Store.takeGift()
    if Store.giftWait() == 0 then
        bridge():GainPushGift()
    end
end

function Store.grant(report)
    local kind = tostring(report.type)
    if kind == PURCHASE then
        bridge():RechargeSuccess(report.orderId, report.sign or "")
    elseif kind == ADVERT and not Store.advertRefusal(report.kind) then
        bridge():AdSuccess(report.kind)
    elseif kind == OFFER_WALL and (tonumber(report.amount) or 0) > 0 then
        bridge():OfferwallCompleteAddKhorium(tonumber(report.amount))
    elseif kind == GIFT then
        Store.takeGift()
    end
end

return Store
