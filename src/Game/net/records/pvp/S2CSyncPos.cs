using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Passes on where another player's units are.</summary>
[ProtoContract]
public sealed class S2CSyncPos : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public long playerId { get; set; }

    [ProtoMember(2)]
    public List<Records.SyncPosition> positions { get; } = [];
}
