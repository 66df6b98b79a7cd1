/*
 * Carries the id of the fog area, written even at zero.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Opens a fog area.</summary>
[ProtoContract]
public sealed class C2SOpenMap : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int fogId { get; set; }
}
