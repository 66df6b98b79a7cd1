using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>
/// The four currencies as decimal text: totals in the player's record, signed changes elsewhere. Empty means no change.
/// </summary>
[ProtoContract]
public sealed class Money : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string starCoin { get; set; } = "";

    [ProtoMember(2, IsRequired = true)]
    public string oreCoin { get; set; } = "";

    [ProtoMember(3, IsRequired = true)]
    public string energyCoin { get; set; } = "";

    [ProtoMember(4, IsRequired = true)]
    public string kryptonCoin { get; set; } = "";
}
