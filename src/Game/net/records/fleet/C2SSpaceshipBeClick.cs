using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Clears a ship's "new" mark.</summary>
[ProtoContract]
public sealed class C2SSpaceshipBeClick : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string id { get; set; } = "";
}
