using ProtoBuf;

namespace Velkaris.Game.Net.Records;

/// <summary>An offer on sale and its stock.</summary>
[ProtoContract]
public sealed class ShopItem : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int id { get; set; }

    [ProtoMember(2, IsRequired = true)]
    public int numLeft { get; set; }
}
