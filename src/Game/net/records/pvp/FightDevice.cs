/*
 * Lists a fitted device's combat figures as whole numbers, for the device list of a Role. Each
 * member is required, so zeros are written out too.
 */
using ProtoBuf;

namespace Velkaris.Game.Net.Records;

/// <summary>The figures of a fitted device.</summary>
[ProtoContract]
public sealed class FightDevice : Extensible
{
    /// <summary>
    /// Is an int, while C2SUnEquip names a device by a string, so one cannot stand in for the other
    /// without conversion.
    /// </summary>
    [ProtoMember(1, IsRequired = true)]
    public int deviceId { get; set; }

    [ProtoMember(2, IsRequired = true)]
    public int uavNumb { get; set; }

    [ProtoMember(3, IsRequired = true)]
    public int preCoolDown { get; set; }

    [ProtoMember(4, IsRequired = true)]
    public int coolDown { get; set; }

    [ProtoMember(5, IsRequired = true)]
    public int skillNumb { get; set; }

    [ProtoMember(6, IsRequired = true)]
    public int coolTime { get; set; }

    [ProtoMember(7, IsRequired = true)]
    public int life { get; set; }

    [ProtoMember(8, IsRequired = true)]
    public int lifeTime { get; set; }

    [ProtoMember(9, IsRequired = true)]
    public int lifeTDistance { get; set; }

    [ProtoMember(10, IsRequired = true)]
    public int hitRate { get; set; }

    [ProtoMember(11, IsRequired = true)]
    public int crit { get; set; }

    [ProtoMember(12, IsRequired = true)]
    public int critDamage { get; set; }

    /// <summary>
    /// Damage comes in three kinds, each with two figures under neighbouring tags. The tag
    /// identifies a figure on the wire, so reordering these lines is harmless but renumbering them
    /// breaks the format.
    /// </summary>
    [ProtoMember(13, IsRequired = true)]
    public int fireDamage1 { get; set; }

    [ProtoMember(14, IsRequired = true)]
    public int fireDamage2 { get; set; }

    [ProtoMember(15, IsRequired = true)]
    public int electricDamage1 { get; set; }

    [ProtoMember(16, IsRequired = true)]
    public int electricDamage2 { get; set; }

    [ProtoMember(17, IsRequired = true)]
    public int kineticDamage1 { get; set; }

    [ProtoMember(18, IsRequired = true)]
    public int kineticDamage2 { get; set; }
}
