/*
 * Pairs the manager's values with the keys they have in the JSON, so that events can list fields
 * by name. Each property is evaluated on every read, so an event carries the values of the moment
 * it is built. A read also converts the value into a new JsonNode, which lets the same field
 * appear in many events although a node can have only one parent.
 */
using System.Text.Json.Nodes;

namespace Velkaris.Game.Sdk;

// The fields that events share, each as its key and value.
public sealed partial class StatisticsManager
{
    private (string Name, JsonNode Value) gameIdString => ("gameid", gameId);

    private (string Name, JsonNode Value) logdateString => ("logdate", logDate);

    /// <summary>
    /// Has the same value as deviceid, because uid returns deviceId.
    /// </summary>
    private (string Name, JsonNode Value) uidString => ("uid", uid);

    private (string Name, JsonNode Value) channelString => ("channel", channel);

    private (string Name, JsonNode Value) subChannelString => ("subchannel", subchannel);

    private (string Name, JsonNode Value) areaIdString => ("areaid", areaId);

    private (string Name, JsonNode Value) actorIdString => ("actorid", actorId);

    private (string Name, JsonNode Value) actorNameString => ("actorname", actorName);

    private (string Name, JsonNode Value) actorLevelString => ("actorlevel", actorLevel);

    private (string Name, JsonNode Value) terminalString => ("terminal", terminal);

    /// <summary>
    /// Each read goes through the network adapters again.
    /// </summary>
    private (string Name, JsonNode Value) ipString => ("ip", ip);

    private (string Name, JsonNode Value) macString => ("mac", mac);

    private (string Name, JsonNode Value) netspString => ("netsp", netsp);

    private (string Name, JsonNode Value) adChannelString => ("adchannel", adChannel);

    /// <summary>
    /// Sent as text, while adchannel is sent as a number.
    /// </summary>
    private (string Name, JsonNode Value) adSubchannelString => ("adsubchannel", adSubchannel.ToText());

    private (string Name, JsonNode Value) opersysString => ("opersys", opersys);

    private (string Name, JsonNode Value) osversionString => ("osversion", osversions);

    private (string Name, JsonNode Value) deviceIdString => ("deviceid", deviceId);

    private (string Name, JsonNode Value) imeiString => ("imei", imei);

    private (string Name, JsonNode Value) editionString => ("edition", edition);

    private (string Name, JsonNode Value) languageString => ("language", langguage);

    private (string Name, JsonNode Value) idfaString => ("idfa", idfa);
}
