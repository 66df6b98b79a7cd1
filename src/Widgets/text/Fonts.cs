using System.Buffers.Binary;
using SkiaSharp;

namespace Velkaris.Widgets;

/// <summary>
/// Finds the font for each character: the theme's own where it has the glyph, else any that does. A packaged game brings
/// its fonts in a folder beside it; a game run from its source takes them from the system.
/// </summary>
public static class Fonts
{
    /// <summary>Advances are measured once, unhinted and large, so that a layout is the same at every resolution.</summary>
    private const float MeasuringSize = 256;
    private const string EastAsianFamily = "WenQuanYi Micro Hei";
    private const string Unreadable = "the font cannot be read";

    private static readonly Dictionary<(int CodePoint, bool Bold), Glyph> Glyphs = [];
    private static readonly Dictionary<(string Family, bool Bold), SKTypeface?> Typefaces = [];
    private static SKTypeface[]? _bundled;

    public static string Family
    {
        get;
        set
        {
            field = value;
            Glyphs.Clear();
        }
    } = "Play";

    /// <summary>The folder of the fonts that the game brings along; where there is none, the system's fonts serve.</summary>
    public static string BundledFolder
    {
        get;
        set
        {
            field = value;
            _bundled = null;
            Glyphs.Clear();
            Typefaces.Clear();
        }
    } = Path.Combine(AppContext.BaseDirectory, "fonts");

    /// <summary>Read on first use, so that a damaged one is told to whoever listens for damaged content by then.</summary>
    private static SKTypeface[] Bundled => _bundled ??= ReadBundled();

    internal static Glyph Find(int codePoint, bool bold)
    {
        if (!Glyphs.TryGetValue((codePoint, bold), out var glyph))
        {
            var typeface = TypefaceFor(codePoint, bold);
            using var font = Open(typeface, MeasuringSize);
            var id = font.GetGlyph(codePoint);
            Glyphs[(codePoint, bold)] = glyph = new Glyph(typeface, id, font.MeasureText([id]) / MeasuringSize);
        }

        return glyph;
    }

    /// <summary>
    /// Unhinted: snapping to the pixel rows pulled the dot of a bold "i" onto its stem at some sizes, so that it read
    /// as "I".
    /// </summary>
    internal static SKFont Open(SKTypeface typeface, float size) =>
        new(typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    private static SKTypeface TypefaceFor(int codePoint, bool bold)
    {
        foreach (var family in (ReadOnlySpan<string>)[Family, EastAsianFamily])
        {
            if (Installed(family, bold) is { } typeface && typeface.ContainsGlyph(codePoint))
            {
                return typeface;
            }
        }

        return SKFontManager.Default.MatchCharacter(null, Style(bold), null, codePoint) ?? SKTypeface.Default;
    }

    private static SKTypeface? Installed(string family, bool bold)
    {
        if (!Typefaces.TryGetValue((family, bold), out var typeface))
        {
            Typefaces[(family, bold)] = typeface =
                Bundled.Where(font => font.FamilyName == family).OrderBy(font => font.IsBold != bold).FirstOrDefault()
                ?? Matched(family, bold);
        }

        return typeface;
    }

    private static SKTypeface? Matched(string family, bool bold)
    {
        if (family == Family)
        {
            CheckWeights(family);
        }

        return SKFontManager.Default.MatchFamily(family, Style(bold));
    }

    /// <summary>
    /// The system's font index leaves out a file that it cannot read, so a damaged weight of the theme's font shows as its
    /// other weight. It is named by the family and the weight, since only the index knew its file.
    /// </summary>
    private static void CheckWeights(string family)
    {
        foreach (var bold in (ReadOnlySpan<bool>)[false, true])
        {
            if (SKFontManager.Default.MatchFamily(family, Style(bold)) is { } face && face.FamilyName == family && face.IsBold != bold)
            {
                Resources.ReportDamaged($"{family} {(bold ? "Bold" : "Regular")}", "the system has only the other weight of the font");
            }
        }
    }

    private static SKTypeface[] ReadBundled()
    {
        var folder = new DirectoryInfo(BundledFolder);
        if (!folder.Exists)
        {
            return [];
        }

        List<SKTypeface> fonts = [];
        foreach (var file in folder.GetFiles().OrderBy(file => file.Name, StringComparer.Ordinal))
        {
            // A cut file still opens, without the tables past its end, and may lose even its name.
            if (IsWhole(file.FullName) && SKTypeface.FromFile(file.FullName) is { FamilyName.Length: > 0 } font)
            {
                fonts.Add(font);
            }
            else
            {
                Resources.ReportDamaged(file.FullName, Unreadable);
            }
        }

        return [.. fonts];
    }

    /// <summary>Whether each table that the font's directory lists lies within the file; a collection has one a font.</summary>
    private static bool IsWhole(string path)
    {
        const int HeaderSize = 12;
        const int RecordSize = 16;
        const long Collection = 0x74746366;
        try
        {
            var bytes = File.ReadAllBytes(path);

            // -1 for a number that would lie past the end of the file.
            long Read(long at, int size) => at < 0 || at + size > bytes.Length
                ? -1
                : size == 2 ? BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan((int)at)) : BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan((int)at));

            var isCollection = Read(0, 4) == Collection;
            var count = isCollection ? Read(8, 4) : 1;
            for (var font = 0L; font < count; font++)
            {
                var directory = isCollection ? Read(HeaderSize + (4 * font), 4) : 0;
                var tables = Read(directory + 4, 2);
                for (var table = 0L; table < tables; table++)
                {
                    var record = directory + HeaderSize + (table * RecordSize);
                    var (offset, length) = (Read(record + 8, 4), Read(record + 12, 4));
                    if (offset < 0 || length < 0 || offset + length > bytes.Length)
                    {
                        return false;
                    }
                }

                if (directory < 0 || tables <= 0)
                {
                    return false;
                }
            }

            return count > 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static SKFontStyle Style(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;
}
