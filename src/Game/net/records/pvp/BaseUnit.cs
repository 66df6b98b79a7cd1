/*
 * Holds the id, type, position and speed shared by Role and Bullet, which embed it instead of
 * inheriting from it.
 */
using ProtoBuf;

namespace Velkaris.Game.Net.Records;

/// <summary>Where a ship or shot is, and where it is going.</summary>
[ProtoContract]
public sealed class BaseUnit : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int index { get; set; }

    [ProtoMember(2, IsRequired = true)]
    public int type { get; set; }

    [ProtoMember(3, IsRequired = true)]
    public int templateId { get; set; }

    /// <summary>
    /// This and both locations may be null and are then not written, so check before use.
    /// </summary>
    [ProtoMember(4)]
    public Direction? direction { get; set; }

    [ProtoMember(5)]
    public Location? nowLocation { get; set; }

    [ProtoMember(6)]
    public Location? tarLocation { get; set; }

    [ProtoMember(7, IsRequired = true)]
    public int speed { get; set; }
}
