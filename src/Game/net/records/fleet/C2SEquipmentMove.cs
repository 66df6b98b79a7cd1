/*
 * Names a ship, the device and the two cells of the move.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Moves a fitted device to another cell.</summary>
[ProtoContract]
public sealed class C2SEquipmentMove : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string shipId { get; set; } = "";

    [ProtoMember(2, IsRequired = true)]
    public string deviceId { get; set; } = "";

    /// <summary>
    /// Both indexes are required, so a move from or to cell 0 is still written in full.
    /// </summary>
    [ProtoMember(3, IsRequired = true)]
    public int srcIndex { get; set; }

    [ProtoMember(4, IsRequired = true)]
    public int tarIndex { get; set; }
}
