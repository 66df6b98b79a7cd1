using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>The offers on sale, and the milliseconds until they change.</summary>
[ProtoContract]
public sealed class S2CShopItemList : Extensible
{
    [ProtoMember(1)]
    public List<Records.ShopItem> items { get; } = [];

    [ProtoMember(2, IsRequired = true)]
    public string refreshTime { get; set; } = "";
}
