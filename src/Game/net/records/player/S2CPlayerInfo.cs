using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>The reply with the player's record.</summary>
[ProtoContract]
public sealed class S2CPlayerInfo : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public PlayerInfo player { get; set; } = new();
}
