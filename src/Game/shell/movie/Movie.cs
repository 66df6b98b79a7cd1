using System.Buffers.Binary;
using System.Text;
using SkiaSharp;

namespace Velkaris.Game.Shell;

/// <summary>An MP4 file of Motion JPEG with one track, at a steady rate, whose frames lie one after another.</summary>
public sealed class Movie
{
    private const int BoxHeader = 8;

    private readonly List<ReadOnlyMemory<byte>> _frames = [];

    /// <exception cref="InvalidDataException">The file is no such movie.</exception>
    public Movie(byte[] file)
    {
        try
        {
            var media = Find(file, "moov", "trak", "mdia");
            var table = Find(media, "minf", "stbl");
            FrameRate = (float)Word(Find(media, "mdhd"), 3) / Word(Find(table, "stts"), 3);

            var sizes = Find(table, "stsz");
            var offset = Word(Find(table, "stco"), 2);
            for (var frame = 0; frame < Word(sizes, 2); frame++)
            {
                _frames.Add(file.AsMemory(offset, Word(sizes, 3 + frame)));
                offset += _frames[^1].Length;
            }
        }
        catch (ArgumentOutOfRangeException exception)
        {
            throw new InvalidDataException("it is cut short or is not an MP4 file", exception);
        }

        if (!float.IsFinite(FrameRate) || FrameRate <= 0)
        {
            throw new InvalidDataException("it has no frame rate");
        }
    }

    public float FrameRate { get; }

    public int FrameCount => _frames.Count;

    /// <summary>Puts a frame into a texture. One that can't be decoded leaves the texture as it was.</summary>
    public void Decode(int frame, Texture target)
    {
        var jpeg = _frames[frame].Span;
        using var bitmap = SKBitmap.Decode(jpeg, SKBitmap.DecodeBounds(jpeg).WithColorType(SKColorType.Rgba8888));
        if (bitmap is null)
        {
            return;
        }

        if (target.Width != bitmap.Width || target.Height != bitmap.Height)
        {
            target.Resize(bitmap.Width, bitmap.Height);
        }

        bitmap.GetPixelSpan().CopyTo(target.Pixels);
        target.Changed();
    }

    private static int Word(ReadOnlySpan<byte> box, int index) => BinaryPrimitives.ReadInt32BigEndian(box[(index * sizeof(int))..]);

    /// <summary>The content of the box at the end of a path of nested boxes.</summary>
    private static ReadOnlySpan<byte> Find(ReadOnlySpan<byte> boxes, params string[] path)
    {
        foreach (var type in path)
        {
            while (!Ascii.Equals(boxes[sizeof(int)..BoxHeader], type))
            {
                boxes = boxes[Math.Max(Word(boxes, 0), BoxHeader)..];
            }

            boxes = boxes[BoxHeader..Word(boxes, 0)];
        }

        return boxes;
    }
}
