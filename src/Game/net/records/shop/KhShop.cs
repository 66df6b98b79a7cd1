/*
 * Describes one pack in the list of S2CKhShopList, with its amounts, its box and the strings that
 * go with it.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>A khorium pack.</summary>
[ProtoContract]
public sealed class KhShop : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int uid { get; set; }

    [ProtoMember(2, IsRequired = true)]
    public string name { get; set; } = "";

    /// <summary>
    /// Tag 3, not this name, identifies the value on the wire, so a rename keeps the format.
    /// </summary>
    [ProtoMember(3, IsRequired = true)]
    public int KhAccount { get; set; }

    [ProtoMember(4, IsRequired = true)]
    public int extra { get; set; }

    [ProtoMember(5, IsRequired = true)]
    public int boxId { get; set; }

    [ProtoMember(6, IsRequired = true)]
    public string appId { get; set; } = "";

    [ProtoMember(7, IsRequired = true)]
    public string img { get; set; } = "";
}
