using ProtoBuf;

namespace Velkaris.Game.Net.Records;

/// <summary>The state of one branch of the skill tree.</summary>
[ProtoContract]
public sealed class SkillType : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int id { get; set; }

    [ProtoMember(2, IsRequired = true)]
    public int totalLevel { get; set; }

    [ProtoMember(3)]
    public List<SkillData> skills { get; } = [];
}
