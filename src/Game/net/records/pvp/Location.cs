/*
 * Holds whole-number coordinates for BaseUnit, MovePath and SyncPosition, so a fractional position
 * must be converted before it is stored.
 */
using ProtoBuf;

namespace Velkaris.Game.Net.Records;

/// <summary>A place in a battle between players.</summary>
[ProtoContract]
public sealed class Location : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int x { get; set; }

    [ProtoMember(2, IsRequired = true)]
    public int y { get; set; }

    [ProtoMember(3, IsRequired = true)]
    public int z { get; set; }
}
