using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>The khorium packs on sale.</summary>
[ProtoContract]
public sealed class S2CKhShopList : Extensible
{
    [ProtoMember(1)]
    public List<KhShop> KhShopList { get; } = [];
}
