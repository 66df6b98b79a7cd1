/*
 * Carries the id of what is ordered and an optional tag.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Places a store order.</summary>
[ProtoContract]
public sealed class C2SSubmitOrder : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int id { get; set; }

    /// <summary>
    /// The declared default matches the initializer, so an unset tag is not sent.
    /// </summary>
    [ProtoMember(2), DefaultValue("")]
    public string moneyTag { get; set; } = "";
}
