using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>One cell of a fitting grid: "0" closed, "1" open, else a device's unique id.</summary>
[ProtoContract]
public sealed class ShipDevice : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string id { get; set; } = "";

    [ProtoMember(2, IsRequired = true)]
    public int index { get; set; }
}
