/*
 * Wraps a single SyncPosition, the same payload type that S2CMovePath passes on.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Reports a new route.</summary>
[ProtoContract]
public sealed class C2SMovePath : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public Records.SyncPosition position { get; set; } = new();
}
