using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>The ships whose repair has just ended.</summary>
[ProtoContract]
public sealed class S2CRepairFinishList : Extensible
{
    [ProtoMember(1)]
    public List<string> shipIds { get; } = [];
}
