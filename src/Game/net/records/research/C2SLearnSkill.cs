/*
 * Sends only the skill id; S2CLearnSkill has the end time.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Starts learning a skill.</summary>
[ProtoContract]
public sealed class C2SLearnSkill : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int skillId { get; set; }
}
