using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>An account and its password.</summary>
[ProtoContract]
public sealed class MessageAccount
{
    [ProtoMember(1)]
    public string? uid { get; set; }

    [ProtoMember(2)]
    public string? password { get; set; }
}
