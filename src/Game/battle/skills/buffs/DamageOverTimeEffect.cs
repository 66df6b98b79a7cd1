namespace Velkaris.Game.Battle;

/// <summary>Damage of one kind at every interval: a flat amount, or a share of the host's full life.</summary>
public sealed class DamageOverTimeEffect(DamageOverTimeEffect.Kind kind, bool isPercent) : BaseEffect
{
    public enum Kind
    {
        Kinetic,
        Thermal,
        Electric,
    }

    protected override void onSecondUpdateContent()
    {
        var value = numericValue;
        var (hot, electric, kinetic) = (kind == Kind.Thermal ? value : 0, kind == Kind.Electric ? value : 0, kind == Kind.Kinetic ? value : 0);
        GameProxy.Instance.LogicRequestEffectDamageSpaceship(hostSpacehisp, hot, electric, kinetic, attackObject, isPercent);
        GameProxy.Instance.LogicRequestEffectDamageUav(hostUav, hot, electric, kinetic, attackObject, isPercent);
        GameProxy.Instance.LogicRequestEffectDamageSkill(hostSkill, hot, electric, kinetic, isPercent);
    }
}
