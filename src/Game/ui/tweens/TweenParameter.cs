namespace Velkaris.Game.UI;

/// <summary>A tween of a member that the template names. A name that matches nothing leaves it unbound.</summary>
public abstract class TweenParameter<T> : TweenValue<T>
{
    public MemberReference? parameter = new();

    protected override void OnCreate() => InitValueDelegate();

    protected void InitValueDelegate()
    {
        if (parameter?.Target is not { } target)
        {
            return;
        }

        if ((parameter.property = target.GetType().GetProperty(parameter.name)) is { } property)
        {
            setValue = written => property.SetValue(target, written);
            getValue = () => (T?)property.GetValue(target);
        }
        else if ((parameter.field = target.GetType().GetField(parameter.name)) is { } field)
        {
            setValue = written => field.SetValue(target, written);
            getValue = () => (T?)field.GetValue(target);
        }
    }
}
