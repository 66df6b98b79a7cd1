/*
 * Ties a unit's index and a time to whichever movement details are known, for the route and
 * position messages in both directions.
 */
using ProtoBuf;

namespace Velkaris.Game.Net.Records;

/// <summary>A unit's movement at a moment.</summary>
[ProtoContract]
public sealed class SyncPosition : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int index { get; set; }

    [ProtoMember(2, IsRequired = true)]
    public int time { get; set; }

    /// <summary>
    /// From here on each member may be null and is then not sent; null means not given, not zero.
    /// </summary>
    [ProtoMember(3)]
    public Direction? direction { get; set; }

    [ProtoMember(4)]
    public MovePath? path { get; set; }

    [ProtoMember(5)]
    public Location? nowLocation { get; set; }

    [ProtoMember(6)]
    public Location? tarLocation { get; set; }

    [ProtoMember(7)]
    public Location? minLocation { get; set; }

    [ProtoMember(8)]
    public Location? maxLocation { get; set; }
}
