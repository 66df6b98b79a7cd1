/*
 * Describes a ship by its BaseUnit, a separate life figure for each section of the hull, its
 * defences, speeds and fitted devices. Fighter holds these in its list of roles.
 */
using ProtoBuf;

namespace Velkaris.Game.Net.Records;

/// <summary>A ship in a battle between players.</summary>
[ProtoContract]
public sealed class Role : Extensible
{
    /// <summary>
    /// Holds index, type and position; the ship's own string id is separate, in shipId.
    /// </summary>
    [ProtoMember(1, IsRequired = true)]
    public BaseUnit @base { get; set; } = new();

    [ProtoMember(2, IsRequired = true)]
    public string shipId { get; set; } = "";

    [ProtoMember(3, IsRequired = true)]
    public int bowLife { get; set; }

    [ProtoMember(4, IsRequired = true)]
    public int poopLife { get; set; }

    [ProtoMember(5, IsRequired = true)]
    public int rightWingLife { get; set; }

    [ProtoMember(6, IsRequired = true)]
    public int leftWingLife { get; set; }

    [ProtoMember(7, IsRequired = true)]
    public int coreLife { get; set; }

    /// <summary>
    /// Is null when the ship has no route, and is then left out of the message.
    /// </summary>
    [ProtoMember(8)]
    public MovePath? path { get; set; }

    /// <summary>
    /// Is empty rather than null for a ship without devices, so it can be looped over unchecked.
    /// </summary>
    [ProtoMember(9)]
    public List<FightDevice> devices { get; } = [];

    [ProtoMember(10, IsRequired = true)]
    public int mass { get; set; }

    [ProtoMember(11, IsRequired = true)]
    public int hotResis { get; set; }

    [ProtoMember(12, IsRequired = true)]
    public int kineticResis { get; set; }

    [ProtoMember(13, IsRequired = true)]
    public int eleResis { get; set; }

    [ProtoMember(14, IsRequired = true)]
    public int evasive { get; set; }

    [ProtoMember(15, IsRequired = true)]
    public int moveSpeed { get; set; }

    [ProtoMember(16, IsRequired = true)]
    public int roteSpeed { get; set; }
}
