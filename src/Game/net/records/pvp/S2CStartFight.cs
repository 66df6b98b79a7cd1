/*
 * Signals the start with one number, written even when zero.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>The fight begins.</summary>
[ProtoContract]
public sealed class S2CStartFight : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int time { get; set; }
}
