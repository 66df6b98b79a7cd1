/*
 * Collects values in a growing memory stream, in the order of the Write calls, which return the
 * writer so that they can be chained. Each value takes the size of its type: a short and then an
 * int give 6 bytes.
 */
namespace Velkaris.Game.Net;

/// <summary>Builds a body out of little-endian numbers.</summary>
public sealed class BufferWriter(int capacity = 0)
{
    private readonly BinaryWriter _writer = new(new MemoryStream(capacity));

    public MemoryStream stream => (MemoryStream)_writer.BaseStream;

    /// <summary>
    /// Also moves the position back to 0, so the next value starts a new body.
    /// </summary>
    public void Clear() => stream.SetLength(0);

    public BufferWriter Write(sbyte value) => Put(_writer.Write, value);

    public BufferWriter Write(byte value) => Put(_writer.Write, value);

    public BufferWriter Write(short value) => Put(_writer.Write, value);

    public BufferWriter Write(ushort value) => Put(_writer.Write, value);

    public BufferWriter Write(int value) => Put(_writer.Write, value);

    public BufferWriter Write(uint value) => Put(_writer.Write, value);

    public BufferWriter Write(long value) => Put(_writer.Write, value);

    public BufferWriter Write(ulong value) => Put(_writer.Write, value);

    public BufferWriter Write(float value) => Put(_writer.Write, value);

    public BufferWriter Write(double value) => Put(_writer.Write, value);

    /// <summary>
    /// Adds the raw bytes without a length in front.
    /// </summary>
    public BufferWriter Write(byte[] value) => Put(_writer.Write, value);

    private BufferWriter Put<T>(Action<T> write, T value)
    {
        write(value);
        return this;
    }
}
