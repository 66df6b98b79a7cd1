/*
 * Carries the account and password, both written even when empty, and the device description only
 * when it is set.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Logs in to the account platform.</summary>
[ProtoContract]
public sealed class C2SLogin : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string account { get; set; } = "";

    [ProtoMember(2, IsRequired = true)]
    public string password { get; set; } = "";

    [ProtoMember(3)]
    public ClientInfo? cientInfo { get; set; }
}
