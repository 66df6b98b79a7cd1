/*
 * Carries the end time as text, which a reader must parse.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>When the learning ends.</summary>
[ProtoContract]
public sealed class S2CLearnSkill : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string finishTime { get; set; } = "";
}
