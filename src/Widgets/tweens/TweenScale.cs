/*
 * Drives the node's local scale from its present value.
 */
namespace Velkaris.Widgets;

/// <summary>Scales an object.</summary>
public sealed class TweenScale : Tween<Vector3>
{
    public TweenScale() => From = To = Vector3.One;

    public override Vector3 Value
    {
        get => Node.LocalScale;
        set => Node.LocalScale = value;
    }

    public static TweenScale Begin(Node node, float duration, Vector3 to) => Begin<TweenScale>(node, duration, to);

    /// <summary>
    /// Not clamped: from 1 to 2, an overshooting factor of 1.08 gives 2.08.
    /// </summary>
    protected override Vector3 Blend(float factor) => From * (1 - factor) + To * factor;
}
