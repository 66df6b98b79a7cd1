namespace Velkaris.Widgets;

/// <summary>Moves an object between two local positions. An anchored widget wants <see cref="TweenSlide"/>.</summary>
public sealed class TweenPosition : Tween<Vector3>
{
    public override Vector3 Value
    {
        get => Node.LocalPosition;
        set => Node.LocalPosition = value;
    }

    public static TweenPosition Begin(Node node, float duration, Vector3 to) => Begin<TweenPosition>(node, duration, to);

    protected override Vector3 Blend(float factor) => From * (1 - factor) + To * factor;
}
