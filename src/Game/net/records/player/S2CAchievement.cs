/*
 * Pairs one total with a list of Achievement entries.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>The achievement score and every counter.</summary>
[ProtoContract]
public sealed class S2CAchievement : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int totalAchNum { get; set; }

    /// <summary>
    /// Has no setter; the serializer adds entries to this list.
    /// </summary>
    [ProtoMember(2)]
    public List<Achievement> achievements { get; } = [];
}
