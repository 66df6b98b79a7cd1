using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Names the ship whose repair is to end at once, or to come first.</summary>
[ProtoContract]
public sealed class C2SSpeedUpRepair : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string shipId { get; set; } = "";
}
