using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>The game server to use and the login token.</summary>
[ProtoContract]
public sealed class S2CLogin : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string host { get; set; } = "";

    [ProtoMember(2, IsRequired = true)]
    public int port { get; set; }

    [ProtoMember(3, IsRequired = true)]
    public string token { get; set; } = "";
}
