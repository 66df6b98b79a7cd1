namespace Velkaris.Engine;

/// <summary>A seedable random generator.</summary>
public sealed class Dice(int seed)
{
    private Random _random = new(seed);

    /// <summary>For everything that affects play.</summary>
    public static Dice Play { get; } = new(0);

    /// <summary>For looks and sounds. A headless game draws less from it, so play must never depend on it.</summary>
    public static Dice Cosmetic { get; } = new(1);

    /// <summary>From 0 to 1, both included.</summary>
    public float Value => _random.Next((1 << 24) + 1) / (float)(1 << 24);

    public Vector3 OnUnitSphere
    {
        get
        {
            var y = Range(-1f, 1f);
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            var radius = MathF.Sqrt(1 - y * y);
            return new Vector3(cos * radius, y, sin * radius);
        }
    }

    public Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public Vector2 InsideUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    public void Seed(int value) => _random = new Random(value);

    /// <summary>Excludes <paramref name="max"/>, unless it equals <paramref name="min"/>.</summary>
    public int Range(int min, int max) => (int)Range((long)min, max);

    /// <inheritdoc cref="Range(int, int)"/>
    public long Range(long min, long max) => max >= min ? _random.NextInt64(min, max) : _random.NextInt64(max, min) + 1;

    /// <summary>Includes both ends.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;
}
