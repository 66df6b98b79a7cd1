/*
 * Carries just the player id; the arrival of the message is the signal.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>A player is ready.</summary>
[ProtoContract]
public sealed class S2CReady : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string playerId { get; set; } = "";
}
