/*
 * Applies effects to the figures in additionProps and reads them back. AddEffect gives the value
 * its sign and hands it to Change, whose switch finds the property; RemoveEffect takes the same
 * path with the value negated. GetInt and GetFloat read through that switch too, by changing the
 * property by 0. The tests for percent, time, float and int go by PairOf, so both members of a
 * pair get the same answer.
 */
using static Velkaris.Game.Data.EffectType;

namespace Velkaris.Game.Screens;

// Effects come in pairs that raise and lower one property; the odd member stands for its pair here.
public sealed partial class EquipPropsInfo
{
    /// <summary>
    /// Effect values are whole numbers in small units: 250000 adds a share of 0.25, and 1500 adds a
    /// time of 1.5. The divisors are floats so that the division keeps the fraction.
    /// </summary>
    public const float PERCENT_DIV = 1_000_000;
    public const float TIME_DIV = 1000;

    public static bool IsPercent(EffectType effect) => PairOf(effect) is HotResisRise or KineResisRise or ElectResisRise;

    public static bool IsTime(EffectType effect) => PairOf(effect) is MuzzleCDMinuse or MuzzleIntervalMinuse or GuidIntervalMinuse;

    /// <summary>
    /// Hit rate and evasion are floats without counting as percents in IsPercent, although Change
    /// divides them by PERCENT_DIV as well.
    /// </summary>
    public static bool IsFloat(EffectType effect) => IsPercent(effect) || IsTime(effect) || PairOf(effect) is HitRateRise or EvasiveRise;

    public static bool IsInt(EffectType effect) => !IsFloat(effect);

    /// <summary>
    /// Decided by the member's name, so renaming an effect can flip its sign. KineHurtMinuise is
    /// spelt differently and needs its own test.
    /// </summary>
    public static bool IsLowering(EffectType effect) => effect == KineHurtMinuise || $"{effect}".Contains("Minuse");

    /// <summary>
    /// Maps an even number to the odd one before it: 7 and 8 both give 7.
    /// </summary>
    public static EffectType PairOf(EffectType effect) => (int)effect % 2 == 0 ? effect - 1 : effect;

    public void AddEffect(EffectType effect, int effectValue) => Change(effect, IsLowering(effect) ? -effectValue : effectValue);

    /// <summary>
    /// Must be given the value that was added: adding 500 and removing 500 cancel out, for lowering
    /// effects too.
    /// </summary>
    public void RemoveEffect(EffectType effect, int offsetValue) => AddEffect(effect, -offsetValue);

    /// <summary>
    /// Damage of one element has two ends and so no single number; it gives 0 here, while GetFloat
    /// gives its minimum. Other values lose their fraction, so a share of 0.25 reads 0.
    /// </summary>
    public int GetInt(EffectType effect) => PairOf(effect) is KineHurtRise or HotHurtRise or ElectHurtRise ? 0 : (int)GetFloat(effect);

    /// <summary>
    /// Adding 0 leaves the property alone and returns its current value, so reading and writing
    /// share one mapping.
    /// </summary>
    public float GetFloat(EffectType effect) => Change(effect, 0);

    /// <summary>
    /// Moves both ends by the same amount, so the spread stays: 10 to 20 changed by 5 becomes 15 to
    /// 25, and 15 is returned.
    /// </summary>
    private static int Widen(ref int least, ref int most, int by)
    {
        most += by;
        return least += by;
    }

    /// <summary>Adds to the effect's property and answers what that is then; 0 where there is no one property.</summary>
    private float Change(EffectType effect, int by)
    {
        var p = additionProps;
        // The sign is already in the amount, so both members of a pair can share an arm. An effect
        // without an arm changes nothing and gives 0.
        return PairOf(effect) switch
        {
            SpaceshipMassRise => p.mass += by,
            SpaceshipCPURise => p.CPU += by,
            DeviceCostMinuse => p.barbetteCPUCost += by,
            UAVCostMinuse => p.UAVRoomCPUCost += by,
            ShieldCostMinuse => p.shieldCPUCost += by,
            SpaceshipHeadArmorRise => p.headArmor += by,
            SpaceshipTailArmorRise => p.tailArmor += by,
            SpaceshipLeftArmorRise => p.leftArmor += by,
            SpaceshipRightArmorRise => p.rightArmor += by,
            SpaceshipLifeRise => p.spaceshipLife += by,
            HotResisRise => p.fireResistancePercent += by / PERCENT_DIV,
            KineResisRise => p.kineticResistancePercent += by / PERCENT_DIV,
            ElectResisRise => p.electricResistancePercent += by / PERCENT_DIV,
            MoveSpeedRise => p.moveSpeed += by,
            RoteSpeedRise => p.roteSpeed += by,
            MaxEnergyRise => p.maxEnengy += by,
            MaxBulletRise => p.maxBullet += by,
            MuzzleCDMinuse => p.coolTime += by / TIME_DIV,
            MuzzleIntervalMinuse => p.shootInterval += by / TIME_DIV,
            KineHurtRise => Widen(ref p.kineticMinDamage, ref p.kineticMaxDamage, by),
            HotHurtRise => Widen(ref p.fireMinDamage, ref p.fireMaxDamage, by),
            ElectHurtRise => Widen(ref p.electricMinDamage, ref p.electricMaxDamage, by),
            HurtRise => ChangeAllDamage(by),
            HitRateRise => p.hitRate += by / PERCENT_DIV,
            EvasiveRise => p.evasive += by / PERCENT_DIV,
            MaintainCDMinuse => p.fixedCostTime += by / (int)TIME_DIV,
            UAVCountRise => p.UAVCount += by,
            EnergyCostMinuse => p.energyPerCost += by,
            BulletCostMinuse => p.bulletPerCost += by,
            ShootRangeRise => p.shootRange += by,
            PenetrateRise => p.penetrateTime += by,
            GuidTimeRise => p.guideTime += by,
            GuidIntervalMinuse => p.guideInterval += by / TIME_DIV,
            _ => 0,
        };
    }

    /// <summary>
    /// Shifts all three elements by the full amount, not a third each: -5 lowers each minimum and
    /// maximum by 5. Three ranges have no one value to report, hence the 0, also when GetFloat
    /// asks.
    /// </summary>
    private float ChangeAllDamage(int by)
    {
        Change(KineHurtRise, by);
        Change(HotHurtRise, by);
        Change(ElectHurtRise, by);
        return 0;
    }
}
