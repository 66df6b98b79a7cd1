/*
 * Finds a clip's length by walking the chunks of its WAV file up to the sample data, whose bytes
 * it counts but doesn't read.
 */
namespace Velkaris.Engine;

/// <summary>A WAV file, which the mixer reads when it first plays it.</summary>
public sealed class AudioClip : Asset
{
    private AudioClip(string file, float length) => (File, Length) = (file, length);

    public string File { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    internal static AudioClip FromFile(string path)
    {
        const int RiffHeaderSize = 12;
        const int ByteRateOffset = 8;
        using var reader = new BinaryReader(System.IO.File.OpenRead(path));
        reader.BaseStream.Position = RiffHeaderSize;
        var bytesPerSecond = 0;
        while (true)
        {
            var chunk = reader.ReadBytes(4).AsSpan();
            var size = reader.ReadUInt32();
            var start = reader.BaseStream.Position;
            // Data ahead of the format chunk is skipped, as its byte rate isn't known yet. With no
            // usable data the reads run off the end and throw.
            if (chunk.SequenceEqual("data"u8) && bytesPerSecond > 0)
            {
                return start + size <= reader.BaseStream.Length
                    ? new AudioClip(path, size / (float)bytesPerSecond)
                    : throw new InvalidDataException("The WAV file is cut short.");
            }

            if (chunk.SequenceEqual("fmt "u8))
            {
                reader.BaseStream.Position += ByteRateOffset;
                bytesPerSecond = reader.ReadInt32();
            }

            // Chunks start at even offsets, and the padding byte isn't in the size: 5 bytes from
            // 20 lead to 26.
            reader.BaseStream.Position = start + size + size % 2;
        }
    }
}
