using ProtoBuf;

namespace Velkaris.Game.Net.Records;

/// <summary>A fog area and the planets under it.</summary>
[ProtoContract]
public sealed class Fog : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int id { get; set; }

    [ProtoMember(2)]
    public List<Planet> planets { get; } = [];
}
