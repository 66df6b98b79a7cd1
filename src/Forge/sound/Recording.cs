/*
 * Holds rendered audio and writes it out as a 16-bit PCM WAV file, header first and then the
 * samples.
 */
using System.Text;

namespace Velkaris.Forge;

/// <summary>Finished sound: one array of samples from -1 to 1 for each channel.</summary>
internal sealed record Recording(float[][] Channels)
{
    public const int Rate = 32000;

    /// <summary>
    /// Read from the first channel alone, so the others must be at least as long.
    /// </summary>
    public int Length => Channels[0].Length;

    public float Peak => Channels.Max(channel => channel.Max(Abs));

    public byte[] ToWav()
    {
        const short Uncompressed = 1, Bits = 16;
        // The RIFF size leaves out its own first 8 bytes: 4 for "WAVE", 24 for the format chunk
        // and 8 for the data header make 36.
        const int FormatSize = 16, HeaderRest = 36;
        var frameSize = Channels.Length * sizeof(short);
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        writer.Write("RIFF"u8);
        writer.Write(HeaderRest + Length * frameSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Uncompressed);
        writer.Write((short)Channels.Length);
        writer.Write(Rate);
        writer.Write(Rate * frameSize);
        writer.Write((short)frameSize);
        writer.Write(Bits);
        writer.Write("data"u8);
        writer.Write(Length * frameSize);
        for (var sample = 0; sample < Length; sample++)
        {
            // Channels are interleaved, one sample of each per frame.
            foreach (var channel in Channels)
            {
                writer.Write((short)Round(channel[sample] * short.MaxValue));
            }
        }

        return stream.ToArray();
    }
}
