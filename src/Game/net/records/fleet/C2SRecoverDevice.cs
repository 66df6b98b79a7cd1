/*
 * Carries the device's id as text, written even when empty.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Recycles a device.</summary>
[ProtoContract]
public sealed class C2SRecoverDevice : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string id { get; set; } = "";
}
