using SkiaSharp;

namespace Velkaris.Widgets;

/// <summary>Finds the installed font for each character: the theme's own where it has the glyph, else any that does.</summary>
public static class Fonts
{
    /// <summary>Advances are measured once, unhinted and large, so that a layout is the same at every resolution.</summary>
    private const float MeasuringSize = 256;
    private const string EastAsianFamily = "WenQuanYi Micro Hei";

    private static readonly Dictionary<(int CodePoint, bool Bold), Glyph> Glyphs = [];
    private static readonly Dictionary<(string Family, bool Bold), SKTypeface?> Typefaces = [];

    /// <summary>A packaged game brings its fonts in a folder beside it.</summary>
    private static readonly SKTypeface[] Bundled = new DirectoryInfo(Path.Combine(AppContext.BaseDirectory, "fonts")) is { Exists: true } folder
        ? [.. folder.GetFiles().Select(file => SKTypeface.FromFile(file.FullName)).OfType<SKTypeface>()]
        : [];

    public static string Family
    {
        get;
        set
        {
            field = value;
            Glyphs.Clear();
        }
    } = "Play";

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

    internal static SKFont Open(SKTypeface typeface, float size) =>
        new(typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.Slight, Edging = SKFontEdging.Antialias };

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
                ?? SKFontManager.Default.MatchFamily(family, Style(bold));
        }

        return typeface;
    }

    private static SKFontStyle Style(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;
}
