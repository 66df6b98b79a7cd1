/*
 * Drives the alpha of one target on the node; with no target, reads give 1 and writes are dropped.
 */
namespace Velkaris.Widgets;

/// <summary>Fades the object's widget or panel with everything below it, or its text in the scene.</summary>
public sealed class TweenAlpha : Tween<float>
{
    public TweenAlpha() => To = 1;

    public override float Value
    {
        get => Target?.Alpha ?? 1;
        set => Target?.Alpha = Maths.Clamp01(value);
    }

    private IFadeable? Target => (IFadeable?)Node.Get<Widget>() ?? Node.Get<IFadeable>();

    public static TweenAlpha Begin(Node node, float duration, float to) => Begin<TweenAlpha>(node, duration, to);

    public static TweenAlpha Begin(Node node, float duration, float from, float to)
    {
        var tween = Begin(node, duration, to);
        tween.From = from;
        // Shows the start at once instead of on the next update; an instant run has already ended,
        // so it must stay at its end value.
        tween.Value = duration > 0 ? from : to;
        return tween;
    }

    protected override float Blend(float factor) => From * (1 - factor) + To * factor;
}
