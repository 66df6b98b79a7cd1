using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Buys one of an offer.</summary>
[ProtoContract]
public sealed class C2SBuyShopItem : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int id { get; set; }
}
