/*
 * Paints texts in several scripts onto a transparent bitmap and finds the box around the pixels
 * that have any ink. The bitmap has a margin on each side, so ink that strays a little outside the
 * text's area still lands on it and can be measured. That box is then compared with the painter's
 * own width and height.
 */
using SkiaSharp;

namespace Velkaris.Widgets.Tests;

public sealed class TextPainterTests
{
    private const int Width = 200;
    private const int Size = 18;
    private const int Inset = Size;

    // The ink of a glyph may reach a pixel or two past its advance.
    private const int Overhang = 2;

    [Theory]
    [InlineData("The fleet holds the line at the edge of the nebula until help arrives.")]
    [InlineData("舰队在星云的边缘坚守防线，等待增援。舰队在星云的边缘坚守防线，等待增援。")]
    [InlineData("艦隊は星雲の縁で防衛線を守り、増援を待っている。")]
    [InlineData("Корабли держат строй у края туманности, пока не придёт подкрепление.")]
    public void Painted_text_wraps_into_its_width_in_every_script(string text)
    {
        var painter = new TextPainter(text, Size, Width);
        using var bitmap = new SKBitmap(new SKImageInfo(Width + 2 * Inset, (int)painter.Height + 2 * Inset, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            painter.Paint(canvas, new SKPoint(Inset, Inset), Width, SKColors.White);
        }

        // Inverted extremes let the first inked pixel set all four edges. If nothing is painted
        // they stay as they are, and the range checks fail.
        var (left, right, top, bottom) = (int.MaxValue, int.MinValue, int.MaxValue, int.MinValue);
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (bitmap.GetPixel(x, y).Alpha > 0)
                {
                    (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
                }
            }
        }

        Assert.True(painter.LineCount > 1, "the text is broken into lines");
        Assert.False(painter.CutsWord);
        // With a margin of 18 and a width of 200, the ink must begin between 16 and 36 and end
        // between 118 and 220.
        Assert.InRange(left, Inset - Overhang, Inset + Size);
        Assert.InRange(right, Inset + Width / 2, Inset + Width + Overhang);
        Assert.InRange(top, Inset - Overhang, Inset + Size);
        Assert.InRange(bottom, Inset + painter.Height - Size, Inset + painter.Height + Size / 2);
    }
}
