/*
 * Carries both stamps as text; an empty one is left out, so a message can hold just one of them.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Velkaris.Game.Net.Records;

/// <summary>A round trip's two time stamps.</summary>
[ProtoContract]
public sealed class Ping : Extensible
{
    [ProtoMember(1), DefaultValue("")]
    public string clientMesc { get; set; } = "";

    [ProtoMember(2), DefaultValue("")]
    public string serverMesc { get; set; } = "";
}
