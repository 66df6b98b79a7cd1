/*
 * Each update passes the factor to LerpValue, where a subclass may assign value, and only then
 * tells subscribers, so they find the new value already in place.
 */
namespace Velkaris.Game.UI;

/// <summary>A tween of any value, which it reads and writes through a getter and a setter.</summary>
public abstract class TweenValue<T> : Tweener
{
    public T? from;
    public T? to;
    public Action<T?>? setValue;
    public Func<T?>? getValue;

    private T? mValue;

    public event Action<float, bool>? onUpdateEvent;

    public T? value
    {
        // With no getter, this returns the last value written through the setter.
        get => getValue is null ? mValue : getValue();
        set
        {
            setValue?.Invoke(value);
            mValue = value;
        }
    }

    public static TTween Begin<TTween>(Node node, float duration, T target)
        where TTween : TweenValue<T>, new()
    {
        var tween = Begin<TTween>(node, duration);
        (tween.from, tween.to) = (tween.value, target);
        // Runs last, once from holds the value before the tween and to the target.
        tween.FinishIfInstant();
        return tween;
    }

    public override void SetStartToCurrentValue() => from = value;

    public override void SetEndToCurrentValue() => to = value;

    protected abstract void LerpValue(float factor);

    protected override void OnUpdate(float factor, bool isFinished)
    {
        LerpValue(factor);
        onUpdateEvent?.Invoke(factor, isFinished);
    }
}
