using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Reports where a player's units are.</summary>
[ProtoContract]
public sealed class C2SSyncPos : Extensible
{
    [ProtoMember(1)]
    public List<Records.SyncPosition> positions { get; } = [];
}
