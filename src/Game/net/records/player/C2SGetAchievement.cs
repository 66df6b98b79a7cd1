using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Claims the next reward of a counter.</summary>
[ProtoContract]
public sealed class C2SGetAchievement : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int achId { get; set; }
}
