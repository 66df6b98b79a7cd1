using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>The fog area that was opened.</summary>
[ProtoContract]
public sealed class S2COpenMap : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public Records.Fog fog { get; set; } = new();
}
