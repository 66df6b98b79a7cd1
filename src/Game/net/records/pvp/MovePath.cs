/*
 * Holds points in travel order, which protobuf keeps on the wire.
 */
using ProtoBuf;

namespace Velkaris.Game.Net.Records;

/// <summary>A route.</summary>
[ProtoContract]
public sealed class MovePath : Extensible
{
    [ProtoMember(1)]
    public List<Location> points { get; } = [];
}
