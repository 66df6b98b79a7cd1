/*
 * Carries one stamina number, which is written even when it is zero.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>The stamina regained.</summary>
[ProtoContract]
public sealed class S2CPowerRecover : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int powerRecover { get; set; }
}
