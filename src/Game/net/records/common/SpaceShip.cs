/*
 * Carries a ship's state, for S2CSpaceshipList and S2CItem. Its two ids and its status are written
 * even at their defaults; the other numbers are left out at zero and read back as zero.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>One owned ship.</summary>
[ProtoContract]
public sealed class SpaceShip : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string shipId { get; set; } = "";

    [ProtoMember(2, IsRequired = true)]
    public int spaceShipId { get; set; }

    [ProtoMember(3, IsRequired = true)]
    public int status { get; set; }

    [ProtoMember(4)]
    public int teamId { get; set; }

    [ProtoMember(5)]
    public int teamPosition { get; set; }

    /// <summary>
    /// Optional, unlike the lives in BattleDamage: a life of 0 is omitted, and the reader gets 0
    /// from the property's initial value.
    /// </summary>
    [ProtoMember(6)]
    public int bowLife { get; set; }

    [ProtoMember(7)]
    public int poopLife { get; set; }

    [ProtoMember(8)]
    public int rightWingLife { get; set; }

    [ProtoMember(9)]
    public int leftWingLife { get; set; }

    [ProtoMember(10)]
    public int coreLife { get; set; }

    /// <summary>
    /// An entry carries its own cell index, so its place in the list does not have to match the
    /// grid.
    /// </summary>
    [ProtoMember(11)]
    public List<ShipDevice> devices { get; } = [];

    [ProtoMember(12), DefaultValue("")]
    public string name { get; set; } = "";

    [ProtoMember(13), DefaultValue("")]
    public string finishTime { get; set; } = "";

    [ProtoMember(14)]
    public List<Records.Modification> modifications { get; } = [];

    [ProtoMember(15)]
    public bool isNew { get; set; }

    [ProtoMember(16)]
    public int level { get; set; }

    [ProtoMember(17)]
    public int exp { get; set; }
}
