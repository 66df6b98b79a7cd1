/*
 * Names the ship and the stage to unlock; unlike C2SDeviceModificationSave, it picks no
 * modification within the stage.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Unlocks a ship's next refit stage.</summary>
[ProtoContract]
public sealed class C2SShipModificationUnlock : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string id { get; set; } = "";

    [ProtoMember(2, IsRequired = true)]
    public int modificationProgramId { get; set; }
}
