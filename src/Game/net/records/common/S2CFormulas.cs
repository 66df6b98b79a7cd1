/*
 * Carries the formulas in a get-only list, which deserializing fills in place.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Every owned formula.</summary>
[ProtoContract]
public sealed class S2CFormulas : Extensible
{
    [ProtoMember(1)]
    public List<Records.Formula> formulas { get; } = [];
}
