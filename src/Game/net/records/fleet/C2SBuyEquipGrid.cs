/*
 * Names the ship and the cell to open; cell index 0 is written too.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Opens a closed cell.</summary>
[ProtoContract]
public sealed class C2SBuyEquipGrid : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string shipId { get; set; } = "";

    [ProtoMember(2, IsRequired = true)]
    public int gridIndex { get; set; }
}
