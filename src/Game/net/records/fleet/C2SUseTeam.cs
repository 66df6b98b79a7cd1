using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Chooses the team that goes into battle.</summary>
[ProtoContract]
public sealed class C2SUseTeam : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int teamId { get; set; }
}
