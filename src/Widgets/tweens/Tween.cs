namespace Velkaris.Widgets;

/// <summary>A tweener that moves one value between two ends.</summary>
public abstract class Tween<T> : Tweener
    where T : struct
{
    public T From;
    public T To;

    public abstract T Value { get; set; }

    public override void SetStartToCurrentValue() => From = Value;

    public override void SetEndToCurrentValue() => To = Value;

    /// <summary>Runs the object's tweener of this class from the present value to <paramref name="to"/>.</summary>
    protected static TTween Begin<TTween>(Node node, float duration, T to)
        where TTween : Tween<T>, new()
    {
        var tween = Begin<TTween>(node, duration);
        (tween.From, tween.To) = (tween.Value, to);
        tween.FinishIfInstant();
        return tween;
    }

    protected abstract T Blend(float factor);

    protected override void OnUpdate(float factor, bool isFinished) => Value = Blend(factor);
}
