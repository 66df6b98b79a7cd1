using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Fits a device with its anchor in a cell.</summary>
[ProtoContract]
public sealed class C2SEquip : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string shipId { get; set; } = "";

    [ProtoMember(2, IsRequired = true)]
    public string deviceId { get; set; } = "";

    [ProtoMember(3, IsRequired = true)]
    public int gridIndex { get; set; }
}
