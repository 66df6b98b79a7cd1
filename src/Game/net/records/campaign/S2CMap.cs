using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>The open fog areas and the planets of the star map.</summary>
[ProtoContract]
public sealed class S2CMap : Extensible
{
    [ProtoMember(1)]
    public List<int> fogIds { get; } = [];

    [ProtoMember(2)]
    public List<Records.Planet> planets { get; } = [];
}
