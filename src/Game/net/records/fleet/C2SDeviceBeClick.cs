using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Clears a device's "new" mark.</summary>
[ProtoContract]
public sealed class C2SDeviceBeClick : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string id { get; set; } = "";
}
