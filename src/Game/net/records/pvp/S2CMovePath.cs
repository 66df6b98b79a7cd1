using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Passes on another player's route.</summary>
[ProtoContract]
public sealed class S2CMovePath : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public Records.SyncPosition position { get; set; } = new();
}
