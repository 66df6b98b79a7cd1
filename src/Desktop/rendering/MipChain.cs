using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velkaris.Desktop;

/// <summary>
/// A picture file decoded to straight-alpha RGBA with all its mipmap levels, largest first, in one buffer. It is made on
/// the processor, because a software rasterizer builds mipmaps far more slowly than a plain loop does.
/// </summary>
/// <remarks>The levels live outside the managed heap, so that a large picture's memory is given back as soon as it is
/// uploaded rather than at some later collection.</remarks>
internal sealed unsafe class MipChain : IDisposable
{
    private const int Channels = 4;

    // The largest side that graphics drivers take; a file that claims more is left to the library, which refuses it.
    private const int LargestSide = 16384;

    private MipChain(int width, int height, byte* pixels, int levels)
    {
        (Width, Height, Levels) = (width, height, levels);
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public int Levels { get; }

    /// <summary>Every level, each right after the one above it.</summary>
    public byte* Pixels { get; private set; }

    public void Dispose()
    {
        NativeMemory.Free(Pixels);
        Pixels = null;
    }

    /// <summary>The file's picture, or null if it cannot be read.</summary>
    public static MipChain? Read(string file)
    {
        using var codec = SKCodec.Create(file);
        if (codec is null)
        {
            return null;
        }

        // No colour space: the bytes are taken as they are stored, as the shaders expect.
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (width is <= 0 or > LargestSide || height is <= 0 or > LargestSide)
        {
            return null;
        }

        var levels = LevelCount(width, height);
        var bytes = ChainBytes(width, height, levels);
        var pixels = (byte*)NativeMemory.Alloc((nuint)bytes);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (codec.GetPixels(info, (nint)pixels) is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
        {
            NativeMemory.Free(pixels);
            return null;
        }

        var all = new Span<byte>(pixels, bytes);
        var offset = 0;
        for (var level = 1; level < levels; level++)
        {
            var (above, below) = (Size(width, height, level - 1), Size(width, height, level));
            var next = offset + (above.Width * above.Height * Channels);
            Shrink(all[offset..next], above, all.Slice(next, below.Width * below.Height * Channels), below);
            offset = next;
        }

        return new MipChain(width, height, pixels, levels);
    }

    /// <summary>Levels down to one pixel, as the graphics library counts them.</summary>
    public static int LevelCount(int width, int height) => 1 + (int)Math.Floor(Math.Log2(Math.Max(width, height)));

    /// <summary>
    /// Samples each pixel's centre bilinearly from the level above, as the driver's mipmap blit does. For an even size
    /// that is a 2 × 2 block, averaged in pairs with the driver's rounding so that the levels come out byte for byte alike.
    /// </summary>
    internal static void Shrink(ReadOnlySpan<byte> source, (int Width, int Height) from, Span<byte> target, (int Width, int Height) to)
    {
        if (from.Width == to.Width * 2 && from.Height == to.Height * 2)
        {
            Halve(source, from.Width, target, to);
            return;
        }

        var (scaleX, scaleY) = ((float)from.Width / to.Width, (float)from.Height / to.Height);
        var columns = new (int Near, int Far, float Weight)[to.Width];
        for (var x = 0; x < to.Width; x++)
        {
            columns[x] = Taps(((x + 0.5f) * scaleX) - 0.5f, from.Width);
        }

        for (var y = 0; y < to.Height; y++)
        {
            var (row0, row1, fy) = Taps(((y + 0.5f) * scaleY) - 0.5f, from.Height);
            for (var x = 0; x < to.Width; x++)
            {
                var (column0, column1, fx) = columns[x];
                var (a, b) = (((row0 * from.Width) + column0) * Channels, ((row0 * from.Width) + column1) * Channels);
                var (c, d) = (((row1 * from.Width) + column0) * Channels, ((row1 * from.Width) + column1) * Channels);
                var at = ((y * to.Width) + x) * Channels;
                for (var channel = 0; channel < Channels; channel++)
                {
                    var top = source[a + channel] + ((source[b + channel] - source[a + channel]) * fx);
                    var bottom = source[c + channel] + ((source[d + channel] - source[c + channel]) * fx);
                    target[at + channel] = (byte)MathF.Round(top + ((bottom - top) * fy));
                }
            }
        }
    }

    private static void Halve(ReadOnlySpan<byte> source, int sourceWidth, Span<byte> target, (int Width, int Height) to)
    {
        // A pixel's four channels at a time: each byte of the result is the rounded-up mean of the two bytes above it.
        static uint Mean(uint a, uint b) => (a | b) - (((a ^ b) & 0xFEFEFEFE) >> 1);

        var pixels = MemoryMarshal.Cast<byte, uint>(source);
        var shrunk = MemoryMarshal.Cast<byte, uint>(target);
        for (var y = 0; y < to.Height; y++)
        {
            var upper = pixels.Slice(y * 2 * sourceWidth, sourceWidth);
            var lower = pixels.Slice(((y * 2) + 1) * sourceWidth, sourceWidth);
            var row = shrunk.Slice(y * to.Width, to.Width);
            for (var x = 0; x < row.Length; x++)
            {
                row[x] = Mean(Mean(upper[2 * x], upper[(2 * x) + 1]), Mean(lower[2 * x], lower[(2 * x) + 1]));
            }
        }
    }

    private static (int Near, int Far, float Weight) Taps(float position, int size)
    {
        var clamped = Math.Clamp(position, 0, size - 1);
        var near = (int)clamped;
        return (near, Math.Min(near + 1, size - 1), clamped - near);
    }

    private static (int Width, int Height) Size(int width, int height, int level) => (Math.Max(1, width >> level), Math.Max(1, height >> level));

    private static int ChainBytes(int width, int height, int levels)
    {
        var bytes = 0;
        for (var level = 0; level < levels; level++)
        {
            var (w, h) = Size(width, height, level);
            bytes += w * h * Channels;
        }

        return bytes;
    }
}
