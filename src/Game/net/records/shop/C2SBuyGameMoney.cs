using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Buys game money with khorium.</summary>
[ProtoContract]
public sealed class C2SBuyGameMoney : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int money { get; set; }
}
