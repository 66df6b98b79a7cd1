using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>The sides of a battle.</summary>
[ProtoContract]
public sealed class S2CFighter : Extensible
{
    [ProtoMember(1)]
    public List<Fighter> fighters { get; } = [];
}
