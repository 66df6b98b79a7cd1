using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Takes out the device that is anchored in a cell.</summary>
[ProtoContract]
public sealed class C2SUnEquip : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string shipId { get; set; } = "";

    [ProtoMember(2, IsRequired = true)]
    public string deviceId { get; set; } = "";

    [ProtoMember(3, IsRequired = true)]
    public int gridIndex { get; set; }
}
