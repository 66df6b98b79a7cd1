/*
 * Identifies the production by its formula, not by a job id.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Cancels a production.</summary>
[ProtoContract]
public sealed class C2SCancelMadeItem : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int formulaId { get; set; }
}
