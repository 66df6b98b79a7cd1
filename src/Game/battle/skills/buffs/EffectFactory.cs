/*
 * Turns a buff's data into a running effect: EffectOf picks the object by type, and Create begins
 * it on its host. Most modifier types share the AttributeEffect class and differ only in the
 * function that adds to a field and in the sign. BufferTrigger calls Create and keeps the result,
 * which it then updates until it finishes.
 */
using Kind = Velkaris.Game.Battle.DamageOverTimeEffect.Kind;

namespace Velkaris.Game.Battle;

/// <summary>Knows which effect each buff type stands for.</summary>
public sealed class EffectFactory : Singleton<EffectFactory>
{
    /// <summary>
    /// A factor for the amount: AttributeEffect multiplies by it at the start and by its opposite
    /// at the end.
    /// </summary>
    private const int Rise = 1;
    private const int Fall = -1;

    // No buff type leads to these five, so no device can carry them.
    public static BaseEffect KineResisMinuse_int => new AttributeEffect(KineticResisRange, Fall);
    /// <summary>
    /// Each read builds a new effect, which has no host or data until Begin is called.
    /// </summary>
    public static BaseEffect HotResisMinuse_int => new AttributeEffect(HotResisRange, Fall);
    public static BaseEffect ElecResisMinuse_int => new AttributeEffect(ElectResisRange, Fall);
    public static BaseEffect CritRise_int => new AttributeEffect(CritRange, Rise);
    public static BaseEffect CritMinuse_int => new AttributeEffect(CritRange, Fall);

    /// <summary>The effect, already started; null for an unknown type.</summary>
    public BaseEffect? Create(Node? attackGO, Node ownerGo, BufferData bufferData) =>
        EffectOf(bufferData.bufferType)?.Begin(attackGO, ownerGo, bufferData);

    /// <summary>
    /// Builds a new object at each call, because an effect keeps its own timers, host and amount
    /// and can't be shared between hosts. For null, Create skips Begin and BufferTrigger adds
    /// nothing.
    /// </summary>
    private static BaseEffect? EffectOf(BufferType type)
    {
        // Relies on the order of the enum: types from KineHurtMinuse_percent onward lower their
        // modifier and those before it raise it. A new type must be placed on the matching side,
        // or its change gets the wrong sign. Damage over time, EvasiveRise_percent and
        // WeaponFailure don't use this sign.
        var sign = type >= BufferType.KineHurtMinuse_percent ? Fall : Rise;
        // A rise and its fall can share an arm, since the sign alone tells them apart.
        return type switch
        {
            BufferType.KineHurtDamage_int => new DamageOverTimeEffect(Kind.Kinetic, isPercent: false),
            BufferType.HotHurtDamage_int => new DamageOverTimeEffect(Kind.Thermal, isPercent: false),
            BufferType.ElecHurDamage_int => new DamageOverTimeEffect(Kind.Electric, isPercent: false),
            BufferType.KineHurtDamage_percent => new DamageOverTimeEffect(Kind.Kinetic, isPercent: true),
            BufferType.HotHurtDamage_percent => new DamageOverTimeEffect(Kind.Thermal, isPercent: true),
            BufferType.ElecHurDamage_percent => new DamageOverTimeEffect(Kind.Electric, isPercent: true),

            BufferType.KineHurtRise_percent or BufferType.KineHurtMinuse_percent => Plain(static (ref m, x) => m.kineticHurtPercent += x),
            BufferType.HotHurtRise_percent or BufferType.HotHurtMinuse_percent => Plain(static (ref m, x) => m.hotHurtPercent += x),
            BufferType.ElecHurtRise_percent or BufferType.ElecHurtMinuse_percent => Plain(static (ref m, x) => m.electHurtPercent += x),
            BufferType.KineHurtRise_int or BufferType.KineHurtMinuse_int => Whole(static (ref m, x) => m.kineticHurtRange += (int)x),
            BufferType.HotHurtRise_int or BufferType.HotHurtMinuse_int => Whole(static (ref m, x) => m.hotHurtRange += (int)x),
            BufferType.ElecHurtRise_int or BufferType.ElecHurtMinuse_int => Whole(static (ref m, x) => m.electHurtRange += (int)x),

            BufferType.KineResisRise_percent or BufferType.KineResisMinuse_percent => Plain(static (ref m, x) => m.kineticResisPercent += x),
            BufferType.HotResisRise_percent or BufferType.HotResisMinuse_percent => Plain(static (ref m, x) => m.hotResisPercent += x),
            BufferType.ElecResisRise_percent or BufferType.ElecResisMinuse_percent => Plain(static (ref m, x) => m.electResisPercent += x),
            BufferType.KineResisRise_int => Plain(KineticResisRange),
            BufferType.HotResisRise_int => Plain(HotResisRange),
            BufferType.ElecResisRise_int => Plain(ElectResisRange),

            BufferType.MoveSpeedRise_percent or BufferType.MoveSpeedMinuse_percent => new MoveSpeedEffect(sign),
            BufferType.HitRateRise_percent or BufferType.HitRateMinuse_percent => Plain(static (ref m, x) => m.hitRatePercent += x),
            BufferType.EvasiveRise_percent => new EvasiveRise_percent(),
            BufferType.EvasiveMinuse_percent => Plain(static (ref m, x) => m.evasivePercent += x),
            BufferType.CritDamageRise_percent or BufferType.CritDamageMinuse_percent => Plain(static (ref m, x) => m.critDamagePercent += x),
            BufferType.CritRise_percent or BufferType.CritMinuse_percent => Plain(static (ref m, x) => m.critPercent += x),
            BufferType.WeaponFailure => new WeaponFailure(),
            _ => null,
        };

        // Adds the drawn value as it is, fractions included.
        AttributeEffect Plain(AttributeEffect.Change change) => new(change, sign);

        // For modifiers stored as whole numbers: a drawn 0.25 becomes 250000 millionths. The
        // amount is rounded down before it is added, so the casts to int above cut off no
        // fraction, and the end takes back the same number.
        AttributeEffect Whole(AttributeEffect.Change change) => new(change, sign) { IsInMillionths = true };
    }

    /// <summary>
    /// The amount arrives with its sign, so this one function serves a rise, a fall and the undoing
    /// of either. It has a name because both the switch and a property above use it.
    /// </summary>
    private static void KineticResisRange(ref BufferProperties modifiers, float amount) => modifiers.kineticResisRange += amount;

    private static void HotResisRange(ref BufferProperties modifiers, float amount) => modifiers.hotResisRange += amount;

    private static void ElectResisRange(ref BufferProperties modifiers, float amount) => modifiers.electResisRange += amount;

    /// <summary>
    /// Shared by CritRise_int and CritMinuse_int, which differ only in the sign they pass.
    /// </summary>
    private static void CritRange(ref BufferProperties modifiers, float amount) => modifiers.critRange += amount;
}
