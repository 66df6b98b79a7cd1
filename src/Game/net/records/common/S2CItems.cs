using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Every stack of materials and chips.</summary>
[ProtoContract]
public sealed class S2CItems : Extensible
{
    [ProtoMember(1)]
    public List<Records.Item> items { get; } = [];
}
