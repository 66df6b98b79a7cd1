/*
 * Converts loosely typed values, draws random numbers, and encodes, tests and hashes texts.
 * Numbers are read with the invariant culture, so the machine's locale does not change the result.
 * Both the text and the file hash end in Checksum.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Velkaris.Game.Shell;

public sealed partial class Util
{
    private const int FloatDecimals = 2;

    /// <summary>
    /// Null gives 0. A fractional number rounds to the nearest, halves to even, so 2.5 gives 2,
    /// while the text "2.5" throws.
    /// </summary>
    public static int Int(object? value) => Convert.ToInt32(value, CultureInfo.InvariantCulture);

    public static long Long(object? value) => Convert.ToInt64(value, CultureInfo.InvariantCulture);

    /// <summary>
    /// Rounds to two decimals, so 1.239 comes back as 1.24.
    /// </summary>
    public static float Float(object? value) =>
        (float)Math.Round(Convert.ToSingle(value, CultureInfo.InvariantCulture), FloatDecimals);

    public static int Random(int min, int max) => Dice.Play.Range(min, max);

    public static float Random(float min, float max) => Dice.Play.Range(min, max);

    /// <summary>The text after the last underscore.</summary>
    public static string Uid(string uid) => uid[(uid.LastIndexOf('_') + 1)..];

    public static string Encode(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    public static string Decode(string text) => Encoding.UTF8.GetString(Convert.FromBase64String(text));

    /// <summary>
    /// Accepts any Unicode number character, such as "½", so a true result does not promise that
    /// Int can read the text. Signs and decimal points fail.
    /// </summary>
    public static bool IsNumeric(string? text) => !string.IsNullOrEmpty(text) && text.All(char.IsNumber);

    /// <summary>
    /// Takes only 0 to 9, but an empty text passes because there is no character to fail.
    /// </summary>
    public static bool IsNumber(string text) => text.All(char.IsAsciiDigit);

    public static string HashToMD5Hex(string text) => Checksum(Encoding.UTF8.GetBytes(text));

    public static string md5(string text) => HashToMD5Hex(text);

    public static string md5file(string path)
    {
        try
        {
            return Checksum(File.ReadAllBytes(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Callers need to catch only IOException for these failures; the first error is kept
            // inside it.
            throw new IOException("md5file() fail, error:" + error.Message, error);
        }
    }

    [SuppressMessage("Security", "CA5351", Justification = "A checksum; it protects nothing.")]
    private static string Checksum(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));
}
