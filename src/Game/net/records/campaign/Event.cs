/*
 * Describes the content of a Planet, which nests it as an optional message. Ids, type, model,
 * battle name and level are written even at their defaults; the map name is left out while empty.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Velkaris.Game.Net.Records;

/// <summary>What a planet holds.</summary>
[ProtoContract]
public sealed class Event : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int eventId { get; set; }

    [ProtoMember(2, IsRequired = true)]
    public int eventType { get; set; }

    [ProtoMember(3, IsRequired = true)]
    public string eventModel { get; set; } = "";

    [ProtoMember(4, IsRequired = true)]
    public int battleId { get; set; }

    [ProtoMember(5, IsRequired = true)]
    public string battleName { get; set; } = "";

    [ProtoMember(6, IsRequired = true)]
    public int battleLevel { get; set; }

    /// <summary>
    /// Required, so false is sent explicitly.
    /// </summary>
    [ProtoMember(7, IsRequired = true)]
    public bool isPlayer { get; set; }

    [ProtoMember(8), DefaultValue("")]
    public string mapName { get; set; } = "";
}
