using System.Buffers.Binary;

namespace Velkaris.Engine;

/// <summary>A picture: a file that the renderer decodes when it first draws it, or pixels made at run time.</summary>
public class Texture : Asset
{
    /// <summary>A transparent picture to draw into.</summary>
    public Texture(int width, int height) => Resize(width, height);

    private protected Texture()
    {
    }

    /// <summary>The empty chunk that ends every PNG file, with its checksum.</summary>
    private static ReadOnlySpan<byte> LastChunk => [0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82];

    public int Width { get; private protected set; }

    public int Height { get; private protected set; }

    /// <summary>RGBA bytes with straight alpha, top row first. Empty for a file and for a render texture.</summary>
    public byte[] Pixels { get; private set; } = [];

    public string? File { get; private init; }

    public int Version { get; private set; }

    /// <summary>Call after editing <see cref="Pixels"/>.</summary>
    public void Changed() => Version++;

    /// <summary>Replaces the pixels with transparent ones.</summary>
    public void Resize(int width, int height)
    {
        (Width, Height, Pixels) = (width, height, new byte[width * height * 4]);
        Changed();
    }

    /// <summary>Reads only the size; the end is looked at too, since a file cut short would otherwise pass until drawn.</summary>
    internal static Texture FromFile(string path)
    {
        const int WidthOffset = 16;
        const int HeightOffset = 20;
        Span<byte> header = stackalloc byte[HeightOffset + sizeof(int)];
        Span<byte> end = stackalloc byte[LastChunk.Length];
        using var stream = System.IO.File.OpenRead(path);
        stream.ReadExactly(header);
        stream.Seek(-end.Length, SeekOrigin.End);
        stream.ReadExactly(end);
        if (!header[1..].StartsWith("PNG"u8))
        {
            throw new InvalidDataException("This is not a PNG file.");
        }

        return end.SequenceEqual(LastChunk)
            ? new Texture
            {
                File = path,
                Width = BinaryPrimitives.ReadInt32BigEndian(header[WidthOffset..]),
                Height = BinaryPrimitives.ReadInt32BigEndian(header[HeightOffset..]),
            }
            : throw new InvalidDataException("The PNG file is cut short.");
    }
}
