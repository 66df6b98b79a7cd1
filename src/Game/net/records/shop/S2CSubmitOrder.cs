/*
 * Carries the order's result, with error text in the same message instead of a separate one.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>The answer to a store order.</summary>
[ProtoContract]
public sealed class S2CSubmitOrder : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int rs { get; set; }

    [ProtoMember(2, IsRequired = true)]
    public string exData { get; set; } = "";

    [ProtoMember(3, IsRequired = true)]
    public string strproductid { get; set; } = "";

    /// <summary>
    /// Is a required member, so it belongs to successful replies as well.
    /// </summary>
    [ProtoMember(4, IsRequired = true)]
    public string errText { get; set; } = "";
}
