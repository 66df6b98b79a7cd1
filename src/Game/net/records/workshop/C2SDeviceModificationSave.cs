/*
 * Narrows the choice in three steps: the device, the refit stage, then the modification within it.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Chooses a modification in a device's refit stage.</summary>
[ProtoContract]
public sealed class C2SDeviceModificationSave : Extensible
{
    /// <summary>
    /// Is a string, while the other two ids are ints.
    /// </summary>
    [ProtoMember(1, IsRequired = true)]
    public string id { get; set; } = "";

    [ProtoMember(2, IsRequired = true)]
    public int modificationProgramId { get; set; }

    [ProtoMember(3, IsRequired = true)]
    public int modificationId { get; set; }
}
