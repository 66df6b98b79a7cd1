/*
 * Renders a movie recipe to JPEG frames and packs them into ftyp, mdat and moov boxes. Bake does
 * the rendering and writes the result, while Wrap needs only finished JPEGs and their numbers.
 * Boxes are built from the inside out, because Atom must hold its content before it can write the
 * length in front of it.
 */
using System.Buffers.Binary;
using System.Text;
using SkiaSharp;

namespace Velkaris.Forge;

/// <summary>Films a vista as Motion JPEG in an MP4 file: one video track, all frames in one chunk.</summary>
internal static class MovieBaker
{
    private const int Quality = 82;
    private const int One = 0x10000;
    private const int BoxHeader = 8;
    private const byte JpegObjectType = 0x6C;
    private const byte VisualStream = 0x11;
    private const int UndeterminedLanguage = 0x55C4;

    private static readonly byte[] IdentityMatrix = Words(One, 0, 0, 0, One, 0, 0, 0, 0x40000000);

    public static void Bake(Recipe movie, Cookbook book, Output output)
    {
        var vista = new Vista(movie, book);
        var rate = movie.Whole("rate");
        // The product is cut to a whole number, so 2.5 seconds at 25 a second makes 62 frames.
        // There must be at least one, since slot 0 is filled unconditionally.
        var frames = new byte[(int)(movie.Number("length") * rate)][];
        frames[0] = Shoot(0);
        // Each iteration fills its own slot, so frames stay in order whichever thread finishes
        // first.
        Parallel.For(1, frames.Length, frame => frames[frame] = Shoot(frame));
        output.Write($"streaming/{movie.Name}.mp4", Wrap(frames, (int)movie.Pair("size").X, (int)movie.Pair("size").Y, rate));

        byte[] Shoot(int frame)
        {
            using var image = vista.Render(frame / (float)rate);
            using var jpeg = image.Encode(SKEncodedImageFormat.Jpeg, Quality);
            return jpeg.ToArray();
        }
    }

    public static byte[] Wrap(byte[][] frames, int width, int height, int rate)
    {
        var count = frames.Length;
        // Its length fixes where the first frame starts: 24 bytes here and the 8-byte mdat header
        // give offset 32, which stco records.
        var brand = Atom("ftyp", Ascii("isom"), Words(0x200), Ascii("isommp41"));
        var samples = Atom(
            "stbl",
            Atom("stsd", Words(0, 1), Description(width, height)),
            Atom("stts", Words(0, 1, count, 1)),
            Atom("stsc", Words(0, 1, 1, count, 1)),
            Atom("stsz", Words(0, 0, count), Words([.. frames.Select(frame => frame.Length)])),
            Atom("stco", Words(0, 1, brand.Length + BoxHeader)));
        // The time scale is the frame rate and a frame lasts one tick, so 60 frames at 30 make 2
        // seconds.
        var media = Atom(
            "mdia",
            Atom("mdhd", Words(0, 0, 0, rate, count, UndeterminedLanguage << 16)),
            Atom("hdlr", Words(0, 0), Ascii("vide"), new byte[13]),
            Atom("minf", Atom("vmhd", Words(1, 0, 0)), Atom("dinf", Atom("dref", Words(0, 1), Atom("url ", Words(1)))), samples));
        var track = Atom("trak", Atom("tkhd", Words(3, 0, 0, 1, 0, count, 0, 0, 0, 0), IdentityMatrix, Words(width * One, height * One)), media);
        var header = Atom("mvhd", Words(0, 0, 0, rate, count, One, 0x01000000, 0, 0), IdentityMatrix, new byte[24], Words(2));
        return [.. brand, .. Atom("mdat", frames), .. Atom("moov", header, track)];
    }

    private static byte[] Description(int width, int height)
    {
        const int DotsPerInch = 72 * One;
        byte[] decoder = [4, 13, JpegObjectType, VisualStream, .. new byte[11]];
        // The length counts the bytes after itself: 3 before the decoder part, its 15, and 3 after
        // it make 21.
        byte[] stream = [3, (byte)(decoder.Length + 6), 0, 1, 0, .. decoder, 6, 1, 2];
        return Atom(
            "mp4v",
            Words(0, 1, 0, 0, 0, 0, width << 16 | height, DotsPerInch, DotsPerInch, 0),
            [0, 1, .. new byte[32], 0, 24, 0xFF, 0xFF],
            Atom("esds", Words(0), stream));
    }

    /// <summary>
    /// The length covers the header too, so four bytes of content give 12.
    /// </summary>
    private static byte[] Atom(string type, params byte[][] content) =>
        [.. Words(BoxHeader + content.Sum(part => part.Length)), .. Ascii(type), .. content.SelectMany(part => part)];

    private static byte[] Ascii(string text) => Encoding.ASCII.GetBytes(text);

    private static byte[] Words(params int[] values)
    {
        var bytes = new byte[values.Length * sizeof(int)];
        for (var index = 0; index < values.Length; index++)
        {
            BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(index * sizeof(int)), values[index]);
        }

        return bytes;
    }
}
