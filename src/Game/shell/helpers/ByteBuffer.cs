using Velkaris.Scripting;

namespace Velkaris.Game.Shell;

/// <summary>Carries the bytes of a message body to and from the scripts.</summary>
public sealed class ByteBuffer(byte[] bytes)
{
    private byte[] reader = bytes;

    public ByteBuffer()
        : this([])
    {
    }

    public byte[] ReadBytes() => reader;

    public void WriteBuffer(LuaStringBuffer buffer) => reader = buffer.buffer;

    public LuaStringBuffer ReadBuffer() => new(reader);
}
