namespace Velkaris.Game.Battle;

/// <summary>
/// The modifiers that buffs change. Each quantity becomes value + range + value × percent, with percents as fractions.
/// A skill takes a copy when it is fired, so later buffs do not reach it.
/// </summary>
public struct BufferProperties
{
    public float moveSpeedPercent;
    public int guideTimeRange;
    public float guideIntervalRange;
    public float guideIntervalPercent;
    public int hotHurtRange;
    public int electHurtRange;
    public int kineticHurtRange;
    public float hotHurtPercent;
    public float electHurtPercent;
    public float kineticHurtPercent;
    public float hotResisPercent;
    public float hotResisRange;
    public float electResisPercent;
    public float electResisRange;
    public float kineticResisPercent;
    public float kineticResisRange;
    public float hitRatePercent;
    public float evasivePercent;
    public float critDamagePercent;
    public float critPercent;
    public float critRange;
}
