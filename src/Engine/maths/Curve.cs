namespace Velkaris.Engine;

/// <summary>An unchanging function through keys, level beyond its ends, 0 without any. Written "0: 1; 1: 0", or "smooth 0: 1; 1: 0".</summary>
public sealed class Curve : IImmutable
{
    private readonly Keyframes _keys;
    private readonly Easing _easing;

    public Curve(Easing easing, params (float Time, float Value)[] keys)
        : this(new Keyframes([.. keys.Select(key => key.Time)], [.. keys.Select(key => new Vector4(key.Value))]), easing)
    {
    }

    private Curve(Keyframes keys, Easing easing) => (_keys, _easing) = (keys, easing);

    /// <summary>From 0 at time 0 straight to 1 at time 1.</summary>
    public static Curve Linear { get; } = new(Easing.Linear, (0, 0), (1, 1));

    public static Curve One { get; } = new(Easing.Linear, (0, 1));

    /// <summary>Without keys: 0 at every time.</summary>
    public static Curve Empty { get; } = new(Easing.Linear);

    public float EndTime => _keys.EndTime;

    public static Curve Parse(string text)
    {
        var easing = Easing.Linear;
        if (text.Trim().Split(' ', 2) is [[>= 'A', ..] word, var keys] && Enum.TryParse(word, ignoreCase: true, out easing))
        {
            text = keys;
        }

        return new Curve(Keyframes.Parse(text, value => new Vector4(Numbers.ParseFloat(value))), easing);
    }

    public float Evaluate(float time) => _keys.Sample(time, _easing).X;
}
