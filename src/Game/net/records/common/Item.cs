/*
 * Carries one stack, for S2CItems and S2CItem.
 */
using ProtoBuf;

namespace Velkaris.Game.Net.Records;

/// <summary>A stack of materials or chips.</summary>
[ProtoContract]
public sealed class Item : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string id { get; set; } = "";

    [ProtoMember(2, IsRequired = true)]
    public int itemId { get; set; }

    [ProtoMember(3, IsRequired = true)]
    public int itemType { get; set; }

    /// <summary>
    /// A count of 0 is not written; the reader then keeps the property's initial 0.
    /// </summary>
    [ProtoMember(4)]
    public int number { get; set; }
}
