/*
 * Sends only the skill id, with no level or branch.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Stops learning a skill.</summary>
[ProtoContract]
public sealed class C2SCancelLearnSkill : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int skillId { get; set; }
}
