/*
 * Holds whole-number rotations for BaseUnit and SyncPosition; a zero axis is still written, so an
 * unrotated unit sends three zeros.
 */
using ProtoBuf;

namespace Velkaris.Game.Net.Records;

/// <summary>A rotation in a battle between players.</summary>
[ProtoContract]
public sealed class Direction : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int rotationX { get; set; }

    [ProtoMember(2, IsRequired = true)]
    public int rotationY { get; set; }

    [ProtoMember(3, IsRequired = true)]
    public int rotationZ { get; set; }
}
