namespace Velkaris.Game.Battle;

/// <summary>Easing for splines.</summary>
public static class MathUtils
{
    private const float QuarterTurn = MathF.PI / 2;

    /// <summary>Speeds up along a sine until <paramref name="k1"/>, runs evenly until <paramref name="k2"/>, then slows.</summary>
    public static float Ease(float t, float k1, float k2)
    {
        var easeIn = k1 / QuarterTurn;
        var easeOut = (1 - k2) / QuarterTurn;
        var covered =
            t < k1 ? easeIn * (MathF.Sin(t / k1 * QuarterTurn - QuarterTurn) + 1)
            : t < k2 || k2 >= 1 ? easeIn + t - k1
            : easeIn + k2 - k1 + easeOut * MathF.Sin((t - k2) / (1 - k2) * QuarterTurn);
        return covered / (easeIn + k2 - k1 + easeOut);
    }
}
