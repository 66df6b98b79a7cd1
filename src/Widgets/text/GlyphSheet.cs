/*
 * Draws glyphs on demand and packs them into one texture, in shelves filled from left to right and
 * stacked down the sheet. Get answers from the cache; on a miss Draw rasterises the glyph and
 * Store copies it in, once Reserve has found room. When the sheet is full, Reserve drops all cells
 * and raises Generation, so a Cell kept from before no longer points at its picture.
 */
using SkiaSharp;

namespace Velkaris.Widgets;

/// <summary>The texture that holds every glyph in use, each drawn at the pixel size at which it is shown.</summary>
internal static class GlyphSheet
{
    /// <summary>A glyph is kept at this many horizontal positions within a pixel, which keeps small text evenly spaced.</summary>
    public const int SubpixelSteps = 3;

    private const int SmallSide = 1024;
    private const int LargeSide = 2048;
    private const int Margin = 2;
    private const int BytesPerPixel = 4;

    private static readonly Dictionary<(Glyph, int Size, int Outline, int Step), Cell> Cells = [];
    private static Texture? _texture;
    private static int _shelfX;
    private static int _shelfY;
    private static int _shelfHeight;

    /// <summary>Goes up when the sheet is emptied; text built on an older sheet has to be built again.</summary>
    public static int Generation { get; private set; }

    public static Texture Texture => _texture ??= Blank(SmallSide);

    public static Cell Get(Glyph glyph, int size, int outline, int step)
    {
        if (!Cells.TryGetValue((glyph, size, outline, step), out var cell))
        {
            cell = Draw(glyph, size, outline, (float)step / SubpixelSteps);
            // Stored only after Draw, which may clear the dictionary when the sheet is full.
            Cells[(glyph, size, outline, step)] = cell;
        }

        return cell;
    }

    private static Cell Draw(Glyph glyph, int size, int outline, float shift)
    {
        using var font = Fonts.Open(glyph.Typeface, size);
        font.MeasureText([glyph.Id], out var ink);
        if (ink.IsEmpty)
        {
            // A glyph without ink, such as a space, gets an empty cell that is cached but takes no
            // room in the sheet.
            return default;
        }

        // The ink is measured without shift or outline, so the box needs room for both and for a
        // blank border.
        ink.Inflate(outline + Margin, outline + Margin);
        var box = SKRectI.Round(ink);
        using var bitmap = new SKBitmap(new SKImageInfo(box.Width, box.Height, SKColorType.Alpha8));
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        if (outline > 0)
        {
            paint.Style = SKPaintStyle.StrokeAndFill;
            paint.StrokeJoin = SKStrokeJoin.Round;
            paint.StrokeWidth = outline * 2;
        }

        using var builder = new SKTextBlobBuilder();
        builder.AddRun([glyph.Id], font);
        using var blob = builder.Build();
        canvas.Clear();
        canvas.DrawText(blob, shift - box.Left, -box.Top, paint);
        // Skia counts y downwards and Area upwards: a top of -20 and a bottom of 5 become 20 and
        // -5.
        return new Cell(new Area(box.Left, -box.Bottom, box.Right, -box.Top), Store(bitmap));
    }

    private static Area Store(SKBitmap bitmap)
    {
        // Comes first, since it may move the shelf and replace the texture whose width is read
        // next.
        Reserve(bitmap.Width, bitmap.Height);
        var side = Texture.Width;
        var coverage = bitmap.GetPixelSpan();
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = ((_shelfY + y) * side + _shelfX) * BytesPerPixel;
            for (var x = 0; x < bitmap.Width; x++)
            {
                // Only alpha is written, as Blank left the colour white. Blank pixels are copied
                // too, which erases what an emptied sheet left there.
                Texture.Pixels[row + x * BytesPerPixel + 3] = coverage[y * bitmap.RowBytes + x];
            }
        }

        Texture.Changed();
        // Min takes the bitmap's lower edge to match the box, so here Min.Y exceeds Max.Y.
        var uv = new Area(new Vector2(_shelfX, _shelfY + bitmap.Height) / side, new Vector2(_shelfX + bitmap.Width, _shelfY) / side);
        _shelfX += bitmap.Width;
        _shelfHeight = Math.Max(_shelfHeight, bitmap.Height);
        return uv;
    }

    private static void Reserve(int width, int height)
    {
        if (_shelfX + width > Texture.Width)
        {
            (_shelfX, _shelfY, _shelfHeight) = (0, _shelfY + _shelfHeight, 0);
        }

        if (_shelfY + height > Texture.Height)
        {
            if (Texture.Width < LargeSide)
            {
                // The sheet grows once, from 1024 to 2048; after that a full one is emptied and
                // refilled.
                _texture = Blank(LargeSide);
            }

            (_shelfX, _shelfY, _shelfHeight) = (0, 0, 0);
            Cells.Clear();
            Generation++;
        }
    }

    private static Texture Blank(int side)
    {
        var texture = new Texture(side, side);
        Array.Fill(texture.Pixels, byte.MaxValue);
        for (var alpha = 3; alpha < texture.Pixels.Length; alpha += BytesPerPixel)
        {
            texture.Pixels[alpha] = 0;
        }

        return texture;
    }

    /// <summary>A glyph's picture: its box in pixels around the pen, and where it lies in the sheet.</summary>
    public readonly record struct Cell(Area Box, Area UV);
}
