using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Recycles a ship, with those of its devices whose rarity is at most the type.</summary>
[ProtoContract]
public sealed class C2SRecoverSpaceship : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string shipId { get; set; } = "";

    [ProtoMember(2, IsRequired = true)]
    public int type { get; set; }
}
