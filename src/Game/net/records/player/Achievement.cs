/*
 * Carries one counter's id, level and count, as an entry in the list of S2CAchievement.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>The progress of one achievement counter.</summary>
[ProtoContract]
public sealed class Achievement : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int achId { get; set; }

    [ProtoMember(2, IsRequired = true)]
    public int achLevel { get; set; }

    /// <summary>
    /// Is a long, so the count can pass the int limit of 2,147,483,647.
    /// </summary>
    [ProtoMember(3, IsRequired = true)]
    public long achNum { get; set; }
}
