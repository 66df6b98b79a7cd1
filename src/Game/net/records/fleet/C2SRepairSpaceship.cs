using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Pays for a ship's repair.</summary>
[ProtoContract]
public sealed class C2SRepairSpaceship : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string shipId { get; set; } = "";
}
