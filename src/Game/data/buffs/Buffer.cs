/*
 * Reads one row of the buff table into an object: readFromXml passes the columns to WriteValue,
 * which lets Item store its share before adding its own. BufferDataLibrary then keeps the rows and
 * finds them by templateId. Cells are converted as they arrive, so the order of two columns
 * matters.
 */
using System.Xml.Linq;

namespace Velkaris.Game.Data;

/// <summary>A row of the buff definitions table. The buffs of a battle come from <see cref="Skill"/>, not from here.</summary>
public sealed class Buffer : Item
{
    public string? effect;
    public float lastTime;
    /// <summary>
    /// Within this class the name means the nested enum below, not the BufferType that Skill and
    /// BufferData use.
    /// </summary>
    public BufferType bufferType;
    public float currentValue;
    public float baseValue;
    public bool isFloat;

    /// <summary>The kinds of definition, mostly in pairs that raise and lower one property.</summary>
    public enum BufferType
    {
        /// <summary>
        /// The first four codes stand alone. From 5 to 34 an odd code raises a property and the
        /// next even code lowers it: 17 raises move speed, 18 lowers it.
        /// </summary>
        Shield = 1,
        HotHurt = 2,
        ElecHurt = 3,
        KineHurt = 4,
        HotHurtRise = 5,
        HotHurtMinuse = 6,
        ElectHurtRise = 7,
        ElectHurtMinuse = 8,
        KineHurtRise = 9,
        KineHurtMinuise = 10,
        LifeRise = 11,
        LifeMinuse = 12,
        HitRateRise = 13,
        HitRateMinuse = 14,
        ShieldLifeRise = 15,
        ShieldLifeMinuse = 16,
        MoveSpeedRise = 17,
        MoveSpeedMinuse = 18,
        RoteSpeedRise = 19,
        RoteSpeedMinuse = 20,
        SkillIntervalRise = 21,
        SkillIntervalMinuse = 22,
        DeviceIntervalRise = 23,
        DeviceIntervalMinuse = 24,
        MuzzleIntervalRise = 25,
        MuzzleIntervalMinuse = 26,
        HotResisRise = 27,
        HotResisMinuse = 28,
        ElectResisRise = 29,
        ElectResisMinuse = 30,
        KineResisRise = 31,
        KineResisMinuse = 32,
        EvasiveRise = 33,
        EvasiveMinuse = 34,
    }

    public override void readFromXml(XElement node) => node.ReadColumns(WriteValue);

    public override void WriteValue(string? Tag, string? value)
    {
        base.WriteValue(Tag, value);
        switch (Tag)
        {
            case "BufferId": templateId = Cell.Int(value); break;
            // A cell that gives no asset name leaves the earlier value in place.
            case "str_Effect": effect = Cell.AssetName(value) ?? effect; break;
            case "LastTime": lastTime = Cell.Float(value); break;
            case "BufferType": bufferType = Cell.Member<BufferType>(value); break;
            case "BaseValue": baseValue = Cell.Fraction(value); break;
            // Must come before CurrentValue in the row, because isFloat decides how that cell is
            // converted; until it is read, isFloat is false.
            case "CurrentValueType": isFloat = Cell.Flag(value); break;
            case "CurrentValue": currentValue = isFloat ? Cell.Fraction(value) : Cell.Float(value); break;
        }
    }

    public override Buffer Clone() => (Buffer)base.Clone();
}
