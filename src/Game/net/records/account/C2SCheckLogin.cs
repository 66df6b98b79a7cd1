/*
 * Pairs a user id, which is written even when empty, with a key and a device description that can
 * be left out.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Shows the login token to a game server.</summary>
[ProtoContract]
public sealed class C2SCheckLogin : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string userId { get; set; } = "";

    [ProtoMember(2), DefaultValue("")]
    public string sdkLoginKey { get; set; } = "";

    [ProtoMember(3)]
    public ClientInfo? cientInfo { get; set; }
}
