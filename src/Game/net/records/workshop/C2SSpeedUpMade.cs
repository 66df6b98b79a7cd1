using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Finishes a production at once.</summary>
[ProtoContract]
public sealed class C2SSpeedUpMade : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int formulaId { get; set; }
}
