using SkiaSharp;

namespace Velkaris.Widgets;

/// <summary>
/// Paints plain text onto a canvas, broken into lines as a label breaks it and with each character in a font that has
/// it, for a host that has no widgets running.
/// </summary>
public sealed class TextPainter
{
    private readonly TextBlock _block = new();

    public TextPainter(string text, float size, float width)
    {
        _block.Read(text, markup: false, bold: false, capitals: false);
        _block.Wrap(size, width);
    }

    public int LineCount => _block.LineCount;

    public float Width => _block.Width;

    public float Height => _block.Height;

    /// <summary>Whether a word was too long for a line and had to be cut in two.</summary>
    public bool CutsWord => _block.CutsWord;

    /// <summary>Paints the lines from the top left of the box, each centred in its width if asked.</summary>
    public void Paint(SKCanvas canvas, SKPoint topLeft, float boxWidth, SKColor colour, bool centred = false)
    {
        var size = _block.Size;
        var fonts = new Dictionary<SKTypeface, SKFont>();
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        var baseline = topLeft.Y + size * (1 + TextBlock.CapitalHeight) / 2;
        for (var line = 0; line < _block.LineCount; line++)
        {
            var (start, end, width) = _block.LineAt(line);
            var pen = topLeft.X + (centred ? (boxWidth - width) / 2 : 0);
            for (var i = start; i < end; i++)
            {
                var glyph = _block.GlyphAt(i);
                if (!fonts.TryGetValue(glyph.Typeface, out var font))
                {
                    fonts[glyph.Typeface] = font = Fonts.Open(glyph.Typeface, size);
                }

                using var builder = new SKTextBlobBuilder();
                builder.AddRun([glyph.Id], font);
                using var blob = builder.Build();
                canvas.DrawText(blob, pen, baseline, paint);
                pen += glyph.Advance * size;
            }

            baseline += size * TextBlock.LineSpacing;
        }

        foreach (var font in fonts.Values)
        {
            font.Dispose();
        }
    }
}
