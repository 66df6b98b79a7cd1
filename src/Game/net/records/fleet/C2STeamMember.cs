using System.ComponentModel;
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Puts a ship into a team's slot, or empties the slot with id "0".</summary>
[ProtoContract]
public sealed class C2STeamMember : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int teamId { get; set; }

    [ProtoMember(2), DefaultValue("")]
    public string shipId { get; set; } = "";

    [ProtoMember(3, IsRequired = true)]
    public int index { get; set; }
}
