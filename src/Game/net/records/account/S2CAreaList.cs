/*
 * Carries the server entries in list order, with an extra code that is omitted at zero.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>The game servers.</summary>
[ProtoContract]
public sealed class S2CAreaList : Extensible
{
    [ProtoMember(1)]
    public List<AreaInfo> areas { get; } = [];

    [ProtoMember(2)]
    public int extraCode { get; set; }
}
