/*
 * Carries the ids of the ships, so one request can supply several.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Supplies ships.</summary>
[ProtoContract]
public sealed class C2SRechargeSpaceship : Extensible
{
    [ProtoMember(1)]
    public List<string> shipIds { get; } = [];
}
