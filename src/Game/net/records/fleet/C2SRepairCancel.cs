/*
 * Carries the ship's id as text, written even when empty.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Cancels a repair.</summary>
[ProtoContract]
public sealed class C2SRepairCancel : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string shipId { get; set; } = "";
}
