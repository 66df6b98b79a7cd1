/*
 * Carries a planet's id and status, with the event on it if there is one.
 */
using ProtoBuf;

namespace Velkaris.Game.Net.Records;

/// <summary>A planet of the star map.</summary>
[ProtoContract]
public sealed class Planet : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int planetId { get; set; }

    /// <summary>
    /// Null leaves the field out of the message.
    /// </summary>
    [ProtoMember(2)]
    public Event? planetEvent { get; set; }

    [ProtoMember(3, IsRequired = true)]
    public int status { get; set; }
}
