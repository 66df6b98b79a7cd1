/*
 * Groups a player's ships and shots with the player's camp; S2CFighter sends a list of these.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>One player's side of a battle.</summary>
[ProtoContract]
public sealed class Fighter : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string playerId { get; set; } = "";

    [ProtoMember(2, IsRequired = true)]
    public int maxIndex { get; set; }

    [ProtoMember(3, IsRequired = true)]
    public int camp { get; set; }

    [ProtoMember(4)]
    public List<Records.Role> roles { get; } = [];

    [ProtoMember(5)]
    public List<Records.Bullet> bullets { get; } = [];

    /// <summary>
    /// Is not required here, unlike in S2CBattleNotice, so a zero is left out of the message.
    /// </summary>
    [ProtoMember(6)]
    public int isMaster { get; set; }
}
