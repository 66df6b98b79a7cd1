namespace Velkaris.Widgets;

/// <summary>Slides a widget between two offsets from the place where its anchors put it.</summary>
public sealed class TweenSlide : Tween<Vector2>
{
    public override Vector2 Value
    {
        get => Node.Get<Widget>()?.Offset ?? Vector2.Zero;
        set => Node.Get<Widget>()?.Offset = value;
    }

    public static TweenSlide Begin(Node node, float duration, Vector2 to) => Begin<TweenSlide>(node, duration, to);

    protected override Vector2 Blend(float factor) => From * (1 - factor) + To * factor;
}
