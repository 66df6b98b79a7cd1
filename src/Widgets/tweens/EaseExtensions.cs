namespace Velkaris.Widgets;

/// <summary>The curves behind <see cref="Ease"/>. Each gives exactly 0 at the start and exactly 1 at the end.</summary>
public static class EaseExtensions
{
    private const float OvershootPull = 1.70158f;
    private const float BounceCount = 3.5f;

    public static float Apply(this Ease ease, float t)
    {
        var left = 1 - t;
        return t is <= 0 or >= 1 ? Maths.Clamp01(t) : ease switch
        {
            Ease.In => t * t * t,
            Ease.Out => 1 - left * left * left,
            Ease.InOut => t * t * (3 - 2 * t),
            Ease.Overshoot => 1 - left * left * ((OvershootPull + 1) * left - OvershootPull),
            Ease.Bounce => 1 - MathF.Abs(MathF.Cos(t * BounceCount * MathF.PI)) * left * left,
            _ => t,
        };
    }
}
