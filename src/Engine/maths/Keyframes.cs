/*
 * Parses keys from text and blends between them. Parse splits the text, leaves each value to the
 * caller's parser and refuses an empty or unordered list. Sample finds the keys on either side of
 * a time and eases between their values, holding the end values outside the range.
 */
namespace Velkaris.Engine;

/// <summary>Values at points in time, written "0: a; 0.5: b; 1: c". Without times they spread evenly from 0 to 1.</summary>
internal sealed class Keyframes(float[] times, Vector4[] values)
{
    public float EndTime => times[^1];

    public static Keyframes Parse(string text, Func<string, Vector4> parseValue)
    {
        var keys = text.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var times = new float[keys.Length];
        var values = new Vector4[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var halves = keys[i].Split(':', 2, StringSplitOptions.TrimEntries);
            // Three keys without times get 0, 0.5 and 1; the Max gives a lone key 0 instead of
            // dividing by zero.
            times[i] = halves.Length == 2 ? Numbers.ParseFloat(halves[0]) : i / MathF.Max(1, keys.Length - 1);
            values[i] = parseValue(halves[^1]);
        }

        return keys.Length > 0 && times.SequenceEqual(times.Order())
            ? new Keyframes(times, values)
            : throw new FormatException("expected keys in rising order of time");
    }

    public Vector4 Sample(float time, Easing easing)
    {
        var next = 0;
        while (next < times.Length && times[next] <= time)
        {
            next++;
        }

        if (times.Length == 0)
        {
            return Vector4.Zero;
        }

        if (next == 0 || next == times.Length)
        {
            return values[Math.Max(next - 1, 0)];
        }

        // The search passed every key at or before the time, so the divisor is above zero even
        // where keys share a time.
        var t = (time - times[next - 1]) / (times[next] - times[next - 1]);
        return Vector4.Lerp(values[next - 1], values[next], easing switch
        {
            Easing.Smooth => t * t * (3 - 2 * t),
            Easing.In => t * t,
            Easing.Out => t * (2 - t),
            Easing.Step => 0,
            _ => t,
        });
    }
}
