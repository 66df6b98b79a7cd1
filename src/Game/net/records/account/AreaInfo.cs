/*
 * Carries one server entry of the list in S2CAreaList. The Extensible base keeps fields with
 * unknown numbers, so they survive being read and written again.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>One game server.</summary>
[ProtoContract]
public sealed class AreaInfo : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int id { get; set; }

    [ProtoMember(2, IsRequired = true)]
    public string name { get; set; } = "";

    [ProtoMember(3, IsRequired = true)]
    public string areaIp { get; set; } = "";

    [ProtoMember(4, IsRequired = true)]
    public int areaPort { get; set; }

    [ProtoMember(5, IsRequired = true)]
    public int status { get; set; }

    [ProtoMember(6, IsRequired = true)]
    public int tag { get; set; }

    /// <summary>
    /// An empty text equals the declared default and is left out of the message; the initializer
    /// supplies it on reading.
    /// </summary>
    [ProtoMember(7), DefaultValue("")]
    public string extraInfo { get; set; } = "";
}
