using System.Xml.Linq;

namespace Velkaris.Game.Data;

/// <summary>A weapon, shield, drone bay or tactical device that a ship carries in its grid.</summary>
public sealed class Device : Equipment
{
    private readonly Skill skillData = new();

    /// <summary>Whether this owned copy is fitted on a ship.</summary>
    public bool isEquip;
    public int cpu;
    public int energyCost;

    /// <summary>The shape that it covers in a grid; see <see cref="EquipLayerLibrary"/>.</summary>
    public int blockSize;

    /// <summary>Whether the player releases it by hand. Other devices fire by themselves.</summary>
    public bool tacticalMarking;
    public TacticalLaunchType tacticalLaunchType;
    public int priority;

    /// <summary>The most uses in one battle.</summary>
    public int skillNumb;
    public bool isNew;
    public int matchType;

    public Skill skill => skillData;

    public override void readFromXml(XElement node)
    {
        base.readFromXml(node);
        if (Math.Min(skill.buffMinValues.Length, skill.buffMaxValues.Length) < skill.buffs.Length)
        {
            throw new RowException(node, "str_BuffValueMin and str_BuffValueMax need a value for each buff of str_Buff");
        }
    }

    public override void WriteValue(string? Tag, string? value)
    {
        base.WriteValue(Tag, value);
        skillData.WriteValue(Tag, value);
        switch (Tag)
        {
            case "DeviceId": templateId = Cell.Int(value); break;
            case "Cpu": cpu = Cell.Int(value); break;
            case "BlockSize": blockSize = Cell.Int(value); break;
            case "SkillNumb": skillNumb = Cell.Int(value); break;
            case "TacticalMarking": tacticalMarking = Cell.Flag(value); break;
            case "TacticalLaunchType": tacticalLaunchType = (TacticalLaunchType)Cell.Int(value); break;
            case "Priority": priority = Cell.Int(value); break;
            case "EnergyCost": energyCost = Cell.Int(value); break;
            case "matchTypes": matchType = Cell.Int(value); break;
        }
    }

    public override Device Clone() => (Device)base.Clone();
}
