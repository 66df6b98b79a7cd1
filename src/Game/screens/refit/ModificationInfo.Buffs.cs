/*
 * Fills a property row for a buff on a skill, in two steps that both depend on the numbering of
 * the buff types. The type is first reduced to its pair and a sign; one switch then picks the
 * skill's present figure and another the unit of the change.
 */
using static Velkaris.Game.Data.Buffer.BufferType;

namespace Velkaris.Game.Screens;

public sealed partial class ModificationInfo
{
    /// <summary>A buff's fractions are in hundredths.</summary>
    private const float BuffPercentDivisor = 100;

    /// <summary>Fills a row with a skill's figure and what a buff would do to it.</summary>
    public void SetPropText(InfoPropItem infoProp, Skill skill, Data.Buffer.BufferType effect, int effectValue)
    {
        // A type outside the known range leaves the row untouched.
        if (effect is < HotHurtRise or > KineResisMinuse)
        {
            return;
        }

        // Rises have odd numbers and their opposites follow them: 7 gives pair 7 with "+", 8 gives
        // pair 7 with "-".
        var (pair, sign) = (int)effect % 2 == 1 ? (effect, "+") : (effect - 1, "-");
        switch (pair)
        {
            case HotHurtRise: infoProp.SetHEKValue(skill.minHotHurt, skill.maxHotHurt, skill.daDcoefficient); break;
            case ElectHurtRise: infoProp.SetHEKValue(skill.minElectricHurt, skill.maxElectricHurt, skill.daDcoefficient); break;
            case KineHurtRise: infoProp.SetHEKValue(skill.minKineticHurt, skill.maxKineticHurt, skill.daDcoefficient); break;
            case LifeRise or ShieldLifeRise: infoProp.SetValue(skill.life); break;
            case HitRateRise: infoProp.SetPercent(skill.hitRate); break;
            case MoveSpeedRise or RoteSpeedRise: infoProp.SetValue(skill.maxSpeed); break;
            case DeviceIntervalRise or MuzzleIntervalRise: infoProp.SetTime(skill.coolTime); break;
        }

        // Order matters: the percentages from HotResisRise up would otherwise fall into the time
        // range below.
        switch (pair)
        {
            case HitRateRise or >= HotResisRise: infoProp.SetAdditionPercent(sign, effectValue / BuffPercentDivisor); break;
            case >= SkillIntervalRise: infoProp.SetAdditionTime(sign, effectValue / EquipPropsInfo.TIME_DIV); break;
            default: infoProp.SetAddition(sign + effectValue.ToText()); break;
        }
    }
}
