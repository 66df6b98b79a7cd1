/*
 * Carries a command code with its result and an optional text.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>The common result: how a request went.</summary>
[ProtoContract]
public sealed class S2CCommontMsg : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int cmdCode { get; set; }

    /// <summary>
    /// The initializer and the declared default must agree: -1 is omitted and reads back as -1,
    /// while 0 is written.
    /// </summary>
    [ProtoMember(2), DefaultValue(-1)]
    public int result { get; set; } = -1;

    [ProtoMember(3), DefaultValue("")]
    public string resultInfo { get; set; } = "";
}
