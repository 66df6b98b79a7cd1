using SkiaSharp;

namespace Velkaris.Widgets;

/// <summary>One character of one font, with its advance at size 1.</summary>
internal sealed class Glyph(SKTypeface typeface, ushort id, float advance)
{
    public SKTypeface Typeface { get; } = typeface;
    public ushort Id { get; } = id;
    public float Advance { get; } = advance;
}
