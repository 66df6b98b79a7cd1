/*
 * Carries the outcome as one required flag, so false is written too.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Confirms a stage's result.</summary>
[ProtoContract]
public sealed class S2CPVEBattleEndMonster : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public bool result { get; set; }
}
