/*
 * Carries one device with its refit choices, for S2CDeviceList and S2CItem.
 */
using ProtoBuf;

namespace Velkaris.Game.Net.Records;

/// <summary>One owned device. Its status is 1 while it is fitted.</summary>
[ProtoContract]
public sealed class Device : Extensible
{
    /// <summary>
    /// The unique id that a ShipDevice cell holds while this device is fitted there.
    /// </summary>
    [ProtoMember(1, IsRequired = true)]
    public string id { get; set; } = "";

    [ProtoMember(2, IsRequired = true)]
    public int deviceId { get; set; }

    [ProtoMember(3, IsRequired = true)]
    public int status { get; set; }

    [ProtoMember(4)]
    public List<Modification> modifications { get; } = [];

    [ProtoMember(15)]
    public bool isNew { get; set; }
}
