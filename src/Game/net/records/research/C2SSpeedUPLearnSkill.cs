using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Pays to finish learning a skill.</summary>
[ProtoContract]
public sealed class C2SSpeedUPLearnSkill : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int skillId { get; set; }

    [ProtoMember(2, IsRequired = true)]
    public int coin { get; set; }
}
