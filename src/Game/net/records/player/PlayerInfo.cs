/*
 * Carries the player's identity, levels, money and counters as the single payload of
 * S2CPlayerInfo. Tags 1 to 8 are written even when zero; the later ones are left out at zero.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>The player's record.</summary>
[ProtoContract]
public sealed class PlayerInfo : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string playerId { get; set; } = "";

    [ProtoMember(2, IsRequired = true)]
    public string name { get; set; } = "";

    [ProtoMember(3, IsRequired = true)]
    public int level { get; set; }

    [ProtoMember(4, IsRequired = true)]
    public int tacticalLevel { get; set; }

    [ProtoMember(5, IsRequired = true)]
    public int exp { get; set; }

    [ProtoMember(6, IsRequired = true)]
    public int fightTeam { get; set; }

    /// <summary>
    /// Starts as an empty Money, so it can be read before a message has filled it.
    /// </summary>
    [ProtoMember(7, IsRequired = true)]
    public Money money { get; set; } = new();

    [ProtoMember(8, IsRequired = true)]
    public int teamNum { get; set; }

    /// <summary>
    /// From this member on, a missing value and a zero look the same to the reader.
    /// </summary>
    [ProtoMember(9)]
    public int guideBlock { get; set; }

    [ProtoMember(10)]
    public int guideIndex { get; set; }

    [ProtoMember(11)]
    public int repairNum { get; set; }

    [ProtoMember(12)]
    public int power { get; set; }

    [ProtoMember(13)]
    public int maxPower { get; set; }

    [ProtoMember(14)]
    public int nextPowerTime { get; set; }
}
