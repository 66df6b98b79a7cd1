/*
 * Blends the widget's colour from its present value to a given one.
 */
namespace Velkaris.Widgets;

/// <summary>Changes the colour of the object's widget.</summary>
public sealed class TweenColour : Tween<Colour>
{
    public TweenColour() => From = To = Colour.White;

    public override Colour Value
    {
        get => Node.Get<Widget>()?.Colour ?? Colour.White;
        set => Node.Get<Widget>()?.Colour = value;
    }

    public static TweenColour Begin(Node node, float duration, Colour to) => Begin<TweenColour>(node, duration, to);

    /// <summary>
    /// An overshooting ease passes 1 before the end, and the colour then holds at To.
    /// </summary>
    protected override Colour Blend(float factor) => factor >= 1 ? To : Colour.Lerp(From, To, factor);
}
