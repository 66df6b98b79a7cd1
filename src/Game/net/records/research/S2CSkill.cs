/*
 * Nests the data two deep: branches here, skills inside each SkillType.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>The whole skill tree.</summary>
[ProtoContract]
public sealed class S2CSkill : Extensible
{
    [ProtoMember(1)]
    public List<Records.SkillType> skillTypes { get; } = [];
}
