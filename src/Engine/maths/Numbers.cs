using System.Globalization;

namespace Velkaris.Engine;

/// <summary>Numbers to and from text, the same in every locale.</summary>
public static class Numbers
{
    /// <summary>Seven significant digits.</summary>
    public static string ToText(this float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string ToText(this float value, string format) => value.ToString(format, CultureInfo.InvariantCulture);

    public static string ToText(this int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string ToText(this long value) => value.ToString(CultureInfo.InvariantCulture);

    public static float ParseFloat(string text) =>
        TryParseFloat(text, out var value) ? value : throw new FormatException("expected a number");

    public static bool TryParseFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    /// <summary>Reads numbers separated by commas.</summary>
    public static float[] ParseFloats(string text) => Array.ConvertAll(text.Split(','), ParseFloat);

    /// <summary>Reads exactly <paramref name="count"/> numbers, or one that stands for all of them.</summary>
    public static float[] ParseFloats(string text, int count) => ParseFloats(text) switch
    {
        [var all] => [.. Enumerable.Repeat(all, count)],
        var each when each.Length == count => each,
        _ => throw new FormatException($"expected {count} numbers"),
    };
}
