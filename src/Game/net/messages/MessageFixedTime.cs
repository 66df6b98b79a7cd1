using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>A repaired ship and its time.</summary>
[ProtoContract]
public sealed class MessageFixedTime
{
    [ProtoMember(1)]
    public long uniqueId { get; set; }

    [ProtoMember(2)]
    public long time { get; set; }
}
