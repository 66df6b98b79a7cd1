/*
 * Carries the planet, the outcome and one BattleDamage entry per reported ship.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Reports how a stage ended.</summary>
[ProtoContract]
public sealed class C2SPVEBattleEndMonster : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int planetId { get; set; }

    /// <summary>
    /// Required, so false is written too.
    /// </summary>
    [ProtoMember(2, IsRequired = true)]
    public bool result { get; set; }

    [ProtoMember(3)]
    public List<BattleDamage> battleDamage { get; } = [];
}
