using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velkaris.Forge;

/// <summary>An image being baked: rows from the top, display colours from 0 to 1, alpha not multiplied in.</summary>
internal sealed class Picture(int width, int height)
{
    private const int QuickCompression = 2;

    public int Width => width;

    public int Height => height;

    public Vector4[] Pixels { get; } = new Vector4[width * height];

    public ref Vector4 this[int x, int y] => ref Pixels[y * width + x];

    private SKImageInfo Layout => new(width, height, SKColorType.RgbaF32, SKAlphaType.Unpremul);

    /// <summary>Makes a picture from a function of each pixel's centre.</summary>
    public static Picture Paint(int width, int height, Func<Vector2, Vector4> colourAt)
    {
        var picture = new Picture(width, height);
        Parallel.For(0, height, y =>
        {
            for (var x = 0; x < width; x++)
            {
                picture[x, y] = colourAt(new Vector2(x + 0.5f, y + 0.5f));
            }
        });
        return picture;
    }

    /// <summary>Makes a picture by drawing on a transparent canvas.</summary>
    public static Picture Draw(int width, int height, Action<SKCanvas> draw)
    {
        var picture = new Picture(width, height);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.RgbaF16, SKAlphaType.Premul));
        draw(surface.Canvas);
        using var bitmap = new SKBitmap(picture.Layout);
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        MemoryMarshal.Cast<byte, Vector4>(bitmap.GetPixelSpan()).CopyTo(picture.Pixels);
        return picture.Bleed();
    }

    /// <summary>The blend of the four pixels around a point given in pixels.</summary>
    public Vector4 Sample(Vector2 point)
    {
        var (x, y) = (Math.Clamp(point.X - 0.5f, 0, width - 1), Math.Clamp(point.Y - 0.5f, 0, height - 1));
        var (left, top) = ((int)x, (int)y);
        var (right, bottom) = (Math.Min(left + 1, width - 1), Math.Min(top + 1, height - 1));
        var upper = Vector4.Lerp(this[left, top], this[right, top], x - left);
        return Vector4.Lerp(upper, Vector4.Lerp(this[left, bottom], this[right, bottom], x - left), y - top);
    }

    public SKImage ToImage() => SKImage.FromPixelCopy(Layout, MemoryMarshal.AsBytes(Pixels.AsSpan()));

    public static byte[] ToPng(SKPixmap pixels)
    {
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, QuickCompression))!;
        return data.ToArray();
    }

    // A filtered texture blends in the colour of transparent neighbours, so those take the picture's own average, not black.
    private Picture Bleed()
    {
        var sum = Vector4.Zero;
        foreach (var pixel in Pixels)
        {
            sum += pixel with { W = 1 } * pixel.W;
        }

        var average = sum.W > 0 ? (sum / sum.W) with { W = 0 } : Vector4.Zero;
        foreach (ref var pixel in Pixels.AsSpan())
        {
            pixel = pixel.W * byte.MaxValue < 0.5f ? average : pixel;
        }

        return this;
    }

    public byte[] ToPng()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var bytes = bitmap.GetPixelSpan();
        var channels = MemoryMarshal.Cast<Vector4, float>(Pixels);
        for (var index = 0; index < channels.Length; index++)
        {
            bytes[index] = (byte)(Saturate(channels[index]) * byte.MaxValue + 0.5f);
        }

        using var pixels = bitmap.PeekPixels();
        return ToPng(pixels);
    }
}
