/*
 * Pairs the ship's id with its new name; an empty name is written too.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Renames a ship.</summary>
[ProtoContract]
public sealed class C2SSpaceshipRename : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string shipId { get; set; } = "";

    [ProtoMember(2, IsRequired = true)]
    public string name { get; set; } = "";
}
