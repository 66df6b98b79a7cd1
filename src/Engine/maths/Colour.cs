/*
 * Holds a colour as four floats and converts it to and from vectors, bytes and text. Arithmetic
 * goes through Vector4, so it treats alpha like the other channels and does not clamp. Parse tries
 * an alpha suffix, a name, a list of numbers and hexadecimal digits, in that order.
 */
using System.Globalization;

namespace Velkaris.Engine;

/// <summary>Red, green, blue and straight alpha, normally from 0 to 1.</summary>
public record struct Colour(float R, float G, float B, float A = 1)
{
    public static Colour White => new(1, 1, 1);
    public static Colour Black => new(0, 0, 0);
    public static Colour Clear => new(0, 0, 0, 0);
    public static Colour Grey => new(0.5f, 0.5f, 0.5f);
    public static Colour Red => new(1, 0, 0);
    public static Colour Green => new(0, 1, 0);
    public static Colour Blue => new(0, 0, 1);
    public static Colour Cyan => new(0, 1, 1);
    public static Colour Yellow => new(1, 0.92f, 0.016f);

    /// <summary>The colours that content may give by name. A theme adds its own.</summary>
    public static Dictionary<string, Colour> Names { get; } = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = White,
        ["black"] = Black,
        ["clear"] = Clear,
    };

    public static Colour operator *(Colour a, Colour b) => FromVector(a.ToVector() * b.ToVector());

    /// <summary>
    /// Scales alpha as well: white times 0.5 is half-transparent grey. Use WithAlpha to set alpha
    /// alone.
    /// </summary>
    public static Colour operator *(Colour colour, float factor) => FromVector(colour.ToVector() * factor);

    public static Colour operator +(Colour a, Colour b) => FromVector(a.ToVector() + b.ToVector());

    public static Colour FromVector(Vector4 vector) => new(vector.X, vector.Y, vector.Z, vector.W);

    public static Colour FromBytes(int r, int g, int b, int a = 255) => FromVector(new Vector4(r, g, b, a) / 255);

    /// <summary>From 0xRRGGBB.</summary>
    public static Colour FromRgb(int rgb) => FromBytes((rgb >> 16) & 0xFF, (rgb >> 8) & 0xFF, rgb & 0xFF);

    /// <summary>
    /// Values of t outside 0 to 1 give the nearer end, not a colour beyond it.
    /// </summary>
    public static Colour Lerp(Colour from, Colour to, float t) => FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Maths.Clamp01(t)));

    /// <summary>Reads "#RRGGBB", "#RRGGBBAA", "r,g,b", "r,g,b,a" or a name. "/0.5" at the end sets the alpha.</summary>
    public static Colour Parse(string text)
    {
        text = text.Trim();
        // Matches exactly one slash. The part before it is parsed by itself and its alpha
        // replaced, so "#FF000080/0.5" ends with alpha 0.5.
        if (text.Split('/') is [var opaque, var alpha])
        {
            return Parse(opaque).WithAlpha(Numbers.ParseFloat(alpha));
        }

        if (Names.TryGetValue(text, out var named))
        {
            return named;
        }

        if (text.Contains(','))
        {
            // The numbers are used as channels directly, without division by 255 or clamping, so
            // red is "1,0,0".
            return Numbers.ParseFloats(text) switch
            {
                [var r, var g, var b] => new Colour(r, g, b),
                [var r, var g, var b, var a] => new Colour(r, g, b, a),
                _ => throw new FormatException("expected three or four numbers"),
            };
        }

        return TryParseHex(text.AsSpan().TrimStart('#'), out var colour) ? colour : throw new FormatException("expected a colour");
    }

    /// <summary>Reads six or eight hexadecimal digits.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> digits, out Colour colour)
    {
        colour = default;
        // The length is checked first because shorter digits would parse too. AllowHexSpecifier
        // alone admits neither signs nor spaces.
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits))
        {
            return false;
        }

        // With eight digits the lowest byte is alpha: FF000080 splits into FF0000 and 0x80, which
        // is 128 / 255, about 0.5.
        colour = digits.Length == 6 ? FromRgb((int)bits) : FromRgb((int)(bits >> 8)).WithAlpha((bits & 0xFF) / 255f);
        return true;
    }

    public readonly Colour WithAlpha(float alpha) => new(R, G, B, alpha);

    public readonly Vector4 ToVector() => new(R, G, B, A);

    /// <summary>Eight hexadecimal digits, RRGGBBAA.</summary>
    public readonly string ToHex() => $"{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}{Byte(A):X2}";

    /// <summary>
    /// Clamping keeps each channel within two digits, so 1.2 is written as FF.
    /// </summary>
    private static int Byte(float channel) => Maths.RoundToInt(Maths.Clamp01(channel) * 255);
}
