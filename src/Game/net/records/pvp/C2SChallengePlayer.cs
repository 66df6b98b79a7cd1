/*
 * Identifies the opponent by a string id, as PlayerInfo and Fighter do.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Challenges another player.</summary>
[ProtoContract]
public sealed class C2SChallengePlayer : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string playerId { get; set; } = "";
}
