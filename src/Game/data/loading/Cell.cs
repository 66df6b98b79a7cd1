using System.Globalization;

namespace Velkaris.Game.Data;

/// <summary>Converts the text of a data cell. A cell without text is zero, or an empty list.</summary>
public static class Cell
{
    private const int ShortestAssetName = 3;
    private const string Nothing = "0";

    public static int Int(string? text) => Number<int>(text, NumberStyles.Integer, "a whole number");

    public static long Long(string? text) => Number<long>(text, NumberStyles.Integer, "a whole number");

    public static short Short(string? text) => Number<short>(text, NumberStyles.Integer, "a whole number of 16 bits");

    public static float Float(string? text) => Number<float>(text, NumberStyles.Float, "a number");

    public static double Double(string? text) => Number<double>(text, NumberStyles.Float, "a number");

    public static bool Flag(string? text) => Int(text) == 1;

    /// <summary>Seconds, from milliseconds.</summary>
    public static float Seconds(string? text) => Float(text) / GlobleDefines.ITMSTOSecond;

    /// <summary>A fraction, from millionths.</summary>
    public static float Fraction(string? text) => Float(text) / GlobleDefines.ITEMTYPEDEGREE;

    /// <summary>Null for a text too short to name an asset, such as the "0" that stands for none.</summary>
    public static string? AssetName(string? text) => text?.Length >= ShortestAssetName ? text : null;

    public static int[] Ints(string? text)
    {
        try
        {
            return HelpTools.ToIntList(text);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw new FormatException("expected whole numbers separated by commas", error);
        }
    }

    /// <summary>A list in which a lone "0" stands for none.</summary>
    public static int[] IntsOrNone(string? text) => text == Nothing ? [] : Ints(text);

    public static (int First, int Second) Pair(string? text) =>
        Ints(text) is [var first, var second, ..] ? (first, second) : throw new FormatException("expected two whole numbers");

    /// <summary>A pair in which a lone "0" stands for two zeros.</summary>
    public static (int First, int Second) PairOrZero(string? text) => text is null or Nothing ? (0, 0) : Pair(text);

    /// <summary>A member of an enumeration, by name or by number.</summary>
    public static T Member<T>(string? text)
        where T : struct, Enum =>
        Enum.TryParse<T>(text ?? Nothing, out var member) ? member : throw new FormatException($"expected a {typeof(T).Name}");

    private static T Number<T>(string? text, NumberStyles styles, string expected)
        where T : struct, INumber<T> =>
        T.TryParse(text ?? Nothing, styles, CultureInfo.InvariantCulture, out var number) && T.IsFinite(number)
            ? number
            : throw new FormatException("expected " + expected);
}
