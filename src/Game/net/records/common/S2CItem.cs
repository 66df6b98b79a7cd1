/*
 * Gathers changes of several kinds in one message; empty lists, null money and zero experience add
 * nothing to it.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>The notice of what the player gained or spent.</summary>
[ProtoContract]
public sealed class S2CItem : Extensible
{
    [ProtoMember(1)]
    public List<Records.Item> items { get; } = [];

    /// <summary>
    /// Holds signed changes here, not totals.
    /// </summary>
    [ProtoMember(2)]
    public Money? money { get; set; }

    [ProtoMember(3)]
    public List<SpaceShip> spaceships { get; } = [];

    [ProtoMember(4)]
    public List<Records.Formula> formulas { get; } = [];

    [ProtoMember(5)]
    public List<Records.Device> devices { get; } = [];

    [ProtoMember(6)]
    public int playerExp { get; set; }
}
