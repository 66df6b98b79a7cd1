/*
 * Identifies the product by its formula id, without a count.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Collects a finished product.</summary>
[ProtoContract]
public sealed class C2SGetItem : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int formulaId { get; set; }
}
