/*
 * Carries the same room id, isMaster and camp that S2CBattleNotice delivers, so an invitation's
 * values can be passed back.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Enters a battle room.</summary>
[ProtoContract]
public sealed class C2SEnterRoom : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string roomId { get; set; } = "";

    [ProtoMember(2, IsRequired = true)]
    public int isMaster { get; set; }

    [ProtoMember(3, IsRequired = true)]
    public int camp { get; set; }
}
