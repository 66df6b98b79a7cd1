/*
 * Names the stage by a battle id together with a planet id, both written even at zero.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Enters a stage.</summary>
[ProtoContract]
public sealed class C2SPVEEnterBattleMonster : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int battleId { get; set; }

    [ProtoMember(2, IsRequired = true)]
    public int planetId { get; set; }
}
