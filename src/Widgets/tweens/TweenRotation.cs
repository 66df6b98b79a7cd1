namespace Velkaris.Widgets;

/// <summary>Turns an object between two sets of local Euler angles, which may lie more than a turn apart.</summary>
public sealed class TweenRotation : Tween<Vector3>
{
    public override Vector3 Value
    {
        get => Node.LocalEulerAngles;
        set => Node.LocalEulerAngles = value;
    }

    public static TweenRotation Begin(Node node, float duration, Vector3 to) => Begin<TweenRotation>(node, duration, to);

    protected override Vector3 Blend(float factor) => From * (1 - factor) + To * factor;
}
