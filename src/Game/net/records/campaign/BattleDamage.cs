/*
 * Carries one ship's remaining lives as an entry of C2SPVEBattleEndMonster.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>The life that a ship has left in each section.</summary>
[ProtoContract]
public sealed class BattleDamage : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string shipId { get; set; } = "";

    /// <summary>
    /// The lives are required, so a section at 0 is written explicitly instead of looking the same
    /// as one that was not reported.
    /// </summary>
    [ProtoMember(2, IsRequired = true)]
    public int bowLife { get; set; }

    [ProtoMember(3, IsRequired = true)]
    public int poopLife { get; set; }

    [ProtoMember(4, IsRequired = true)]
    public int rightWingLife { get; set; }

    [ProtoMember(5, IsRequired = true)]
    public int leftWingLife { get; set; }

    [ProtoMember(6, IsRequired = true)]
    public int coreLife { get; set; }
}
