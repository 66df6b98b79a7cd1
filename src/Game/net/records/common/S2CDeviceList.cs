/*
 * Carries the devices in a get-only list, which deserializing fills in place.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Every owned device.</summary>
[ProtoContract]
public sealed class S2CDeviceList : Extensible
{
    [ProtoMember(1)]
    public List<Records.Device> devices { get; } = [];
}
