/*
 * Carries the room id, isMaster and camp that C2SEnterRoom also has, so an answer can copy them,
 * and adds two time figures, sent even when zero.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Invites a player to a battle room.</summary>
[ProtoContract]
public sealed class S2CBattleNotice : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string roomId { get; set; } = "";

    [ProtoMember(2, IsRequired = true)]
    public int isMaster { get; set; }

    [ProtoMember(3, IsRequired = true)]
    public int camp { get; set; }

    [ProtoMember(4, IsRequired = true)]
    public int limitTime { get; set; }

    [ProtoMember(5, IsRequired = true)]
    public int prepareTime { get; set; }
}
