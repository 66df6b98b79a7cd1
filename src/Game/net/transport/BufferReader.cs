/*
 * Wraps one frame body in a memory stream and hands out its values in order. Load fills the stream
 * and rewinds it; the Read overloads then each advance the position and return the reader, so
 * calls can be chained in the order the sender wrote the values.
 */
namespace Velkaris.Game.Net;

/// <summary>The body of a received frame, read as little-endian numbers.</summary>
public sealed class BufferReader(int cmd_id)
{
    private readonly BinaryReader reader = new(new MemoryStream());

    public int CmdID => cmd_id;

    public Stream stream => reader.BaseStream;

    public long Length => stream.Length;

    public long position { get => stream.Position; set => stream.Position = value; }

    public void Load(byte[] data) => Load(data, 0, data.Length);

    /// <summary>
    /// Writes at the current position, which is 0 on a new reader, then rewinds so that reading
    /// starts at the first byte.
    /// </summary>
    public void Load(byte[] data, int index, int size)
    {
        stream.Write(data, index, size);
        position = 0;
    }

    public BufferReader Read(out sbyte value) => Take(reader.ReadSByte(), out value);

    public BufferReader Read(out byte value) => Take(reader.ReadByte(), out value);

    public BufferReader Read(out short value) => Take(reader.ReadInt16(), out value);

    public BufferReader Read(out ushort value) => Take(reader.ReadUInt16(), out value);

    public BufferReader Read(out int value) => Take(reader.ReadInt32(), out value);

    public BufferReader Read(out uint value) => Take(reader.ReadUInt32(), out value);

    public BufferReader Read(out long value) => Take(reader.ReadInt64(), out value);

    public BufferReader Read(out ulong value) => Take(reader.ReadUInt64(), out value);

    public BufferReader Read(out float value) => Take(reader.ReadSingle(), out value);

    public BufferReader Read(out double value) => Take(reader.ReadDouble(), out value);

    /// <summary>Everything that is left.</summary>
    public BufferReader Read(out byte[] value) => Take(reader.ReadBytes((int)(Length - position)), out value);

    /// <summary>
    /// The value is read before this call, so a number that runs past the end throws
    /// EndOfStreamException and nothing is assigned.
    /// </summary>
    private BufferReader Take<T>(T read, out T value)
    {
        value = read;
        return this;
    }
}
