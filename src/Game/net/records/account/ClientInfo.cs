/*
 * Describes the device for the login, token check and server list requests, which nest it as an
 * optional message. The first three numbers are written even at zero; the other members are left
 * out while they hold their defaults.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>The device that the client runs on.</summary>
[ProtoContract]
public sealed class ClientInfo : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int channel { get; set; }

    [ProtoMember(2, IsRequired = true)]
    public int language { get; set; }

    [ProtoMember(3, IsRequired = true)]
    public int edition { get; set; }

    /// <summary>
    /// Zero is not written, so a reader cannot tell it from a missing value.
    /// </summary>
    [ProtoMember(4)]
    public int subchannel { get; set; }

    [ProtoMember(5), DefaultValue("")]
    public string terminal { get; set; } = "";

    [ProtoMember(6)]
    public int opersys { get; set; }

    [ProtoMember(7)]
    public int phoneType { get; set; }

    [ProtoMember(8), DefaultValue("")]
    public string deviceName { get; set; } = "";

    [ProtoMember(9), DefaultValue("")]
    public string operatingSystem { get; set; } = "";

    [ProtoMember(10), DefaultValue("")]
    public string deviceID { get; set; } = "";

    [ProtoMember(11), DefaultValue("")]
    public string gamecenterID { get; set; } = "";

    [ProtoMember(12), DefaultValue("")]
    public string gamecenterName { get; set; } = "";

    [ProtoMember(13), DefaultValue("")]
    public string udfa { get; set; } = "";
}
