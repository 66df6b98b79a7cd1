/*
 * Works out what one weapon hit does. The overload for ships rolls for the hit, scales the hurts
 * by distance and buffs, takes off the resistances and finally applies the critical factor; the
 * one for skill objects skips the hit roll and the resistances. The rolls come from Dice.Play, and
 * a miss returns before the critical roll is drawn. No state is kept between calls.
 */
namespace Velkaris.Game.Battle;

/// <summary>The battle's arithmetic: hit and critical rolls, buffed hurts and resistances.</summary>
public sealed class GameMathf : Singleton<GameMathf>
{
    /// <summary>
    /// Caps the critical factor against ships and drones only; the overload for skill objects takes
    /// the skill's value as it is.
    /// </summary>
    private const float MaxCritDamage = 5;

    /// <summary>A modified whole value, never negative. The conversion saturates at the top.</summary>
    public int Calculate(int value, int extraRange, float extraPercent) =>
        (int)MathF.Max((long)value + extraRange + value * extraPercent, 0);

    /// <summary>
    /// The percentage is a fraction of the base value, not of the sum: 0.5 with range 0.1 and
    /// percent 0.5 gives 0.5 + 0.1 + 0.25 = 0.85. Unlike the whole-number overload it has no floor
    /// at zero, so callers that need a bounded rate clamp it themselves.
    /// </summary>
    public float Calculate(float value, float extraRange, float extraPercent) => value + extraRange + value * extraPercent;

    public float CalculateHitRate(float value, float range, float percent) => Calculate(value, range, percent);

    public float CalculateEvasive(float value, float range, float percent) => Calculate(value, range, percent);

    /// <summary>
    /// Example: 100 with range 20 and percent 0.5 gives 170, while 100 with percent -1.5 would be
    /// -50 and becomes 0.
    /// </summary>
    public int CalculateHotHurt(int value, int range, float percent) => Calculate(value, range, percent);

    public int CalculateKineticHurt(int value, int range, float percent) => Calculate(value, range, percent);

    public int CalculateElectHurt(int value, int range, float percent) => Calculate(value, range, percent);

    public int CalculateSkillLife(int value, int range, float percent) => Calculate(value, range, percent);

    /// <summary>
    /// A full value of zero gives 0 instead of a division by zero. The result is not capped, so a
    /// distance beyond the range gives more than 1.
    /// </summary>
    public float CalculateDecayRate(float baseValue, float fullValue) => fullValue == 0 ? 0 : baseValue / fullValue;

    /// <summary>
    /// Evasion is subtracted, not multiplied: a rate of 0.75 against 0.25 hits on draws up to 0.5.
    /// </summary>
    public bool CalculateHit(float hitRate, float evasive) => Dice.Play.Value <= Maths.Clamp01(hitRate - evasive);

    /// <summary>The factor of one hit: the critical damage, or 1.</summary>
    public float CalculateMultipleCrit(float critRate, float critDamage) =>
        Dice.Play.Value < critRate || critRate >= 1 ? critDamage : 1;

    /// <summary>
    /// The fraction is cut off: 50 against a resistance of 0.25 is 37.5 and counts as 37. The
    /// overload below does this for each kind before adding, so three such hurts make 111, not 112.
    /// </summary>
    public int CalculateDamage(int hurt, float resis) => (int)(hurt * Maths.Clamp01(1 - resis));

    public int CalculateDamage(int hotHurt, int kineticHurt, int electHurt, float hotResis, float kineticResis, float electResis) =>
        CalculateDamage(hotHurt, hotResis) + CalculateDamage(kineticHurt, kineticResis) + CalculateDamage(electHurt, electResis);

    /// <summary>A weapon hit on a ship or drone; false for a miss. Only the total includes the critical factor.</summary>
    public bool Calculate(Properties properties, Skill skill, float distance, in BufferProperties skillBuffProperties,
        out int hotDamage, out int electDamage, out int kinectDamage, out int totalDamage, out float multipleCrit)
    {
        // Set before the roll, so that a miss hands back zeros and a factor of 1.
        hotDamage = electDamage = kinectDamage = totalDamage = 0;
        multipleCrit = 1;

        var ship = properties.spaceship;
        ref readonly var attack = ref skillBuffProperties;
        ref readonly var defence = ref properties.bufferProperties;
        var hitRate = CalculateHitRate(skill.hitRate, 0, attack.hitRatePercent);
        if (!CalculateHit(hitRate, CalculateEvasive(ship.evasive, 0, defence.evasivePercent)))
        {
            return false;
        }

        // The tuple runs hot, kinetic, electric, but the out parameters run hot, electric,
        // kinetic. All are int, so the compiler would not notice a swap.
        var (hot, kinetic, electric) = BuffedHurts(skill, distance, attack);
        hotDamage = CalculateDamage(hot, Resistance(ship.hotResis, defence.hotResisRange, defence.hotResisPercent));
        electDamage = CalculateDamage(electric, Resistance(ship.eleResis, defence.electResisRange, defence.electResisPercent));
        kinectDamage = CalculateDamage(kinetic, Resistance(ship.kineticResis, defence.kineticResisRange, defence.kineticResisPercent));

        var critRate = Calculate(skill.crit, attack.critRange, attack.critPercent);
        // The target's buff is subtracted from the attacker's before it is applied: 2 with 0.5
        // against 0.25 gives 2.5. The clamp below keeps the factor at 1 or more, so a critical hit
        // never does less than a normal one.
        var critDamage = Calculate(skill.critDamage, 0, attack.critDamagePercent - defence.critDamagePercent);
        multipleCrit = CalculateMultipleCrit(critRate, Math.Clamp(critDamage, 1, MaxCritDamage));
        totalDamage = (int)(multipleCrit * (hotDamage + kinectDamage + electDamage));
        return true;
    }

    /// <summary>A weapon hit on a skill object, which neither evades nor resists.</summary>
    public int Calculate(Skill skill, float distance, in BufferProperties skillBuffProperties)
    {
        var (hot, kinetic, electric) = BuffedHurts(skill, distance, skillBuffProperties);
        return (int)(CalculateMultipleCrit(skill.crit, skill.critDamage) * CalculateDamage(hot, kinetic, electric, 0, 0, 0));
    }

    public float Random(float val1, float val2) => Dice.Play.Range(val1, val2);

    public int Random(int val1, int val2) => Dice.Play.Range(val1, val2);

    /// <summary>
    /// The clamp keeps negative resistance from adding damage and stops at full immunity.
    /// </summary>
    private float Resistance(float value, float range, float percent) => Maths.Clamp01(Calculate(value, range, percent));

    private (int Hot, int Kinetic, int Electric) BuffedHurts(Skill skill, float distance, in BufferProperties buffs)
    {
        var rate = CalculateDecayRate(distance, skill.maxShootRange);
        return (
            CalculateHotHurt(skill.GetHotHurt(rate), buffs.hotHurtRange, buffs.hotHurtPercent),
            CalculateKineticHurt(skill.GetKineticHurt(rate), buffs.kineticHurtRange, buffs.kineticHurtPercent),
            CalculateElectHurt(skill.GetElectricHurt(rate), buffs.electHurtRange, buffs.electHurtPercent));
    }
}
