using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>When a repair ends, in milliseconds since 1970.</summary>
[ProtoContract]
public sealed class S2CRepairSpaceship : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string finishTime { get; set; } = "";
}
