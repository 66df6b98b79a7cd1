using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>A game server has accepted the token.</summary>
[ProtoContract]
public sealed class S2CCheckLogin : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string playerId { get; set; } = "";
}
