/*
 * Holds a skill's id, level and end time, as an entry in SkillType's list.
 */
using ProtoBuf;

namespace Velkaris.Game.Net.Records;

/// <summary>The state of one commander skill.</summary>
[ProtoContract]
public sealed class SkillData : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int skillId { get; set; }

    [ProtoMember(2, IsRequired = true)]
    public int skillLevel { get; set; }

    /// <summary>
    /// Is text, as in S2CLearnSkill, not a number.
    /// </summary>
    [ProtoMember(3, IsRequired = true)]
    public string finishTime { get; set; } = "";
}
