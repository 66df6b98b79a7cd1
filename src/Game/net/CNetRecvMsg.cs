using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>One received message, by whichever road it came.</summary>
public sealed class CNetRecvMsg
{
    public int m_nMsgID;

    /// <summary>The body of a frame from a socket.</summary>
    public BufferReader? m_DataMsg;

    /// <summary>The record of a reply from the local server.</summary>
    public object? protoData;

    /// <summary>The encoded record of a reply that only the scripts read.</summary>
    public byte[]? luaBuffer;

    public static T LuaDeSerializeProtocol<T>(byte[]? bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return Serializer.Deserialize<T>(bytes.AsSpan());
    }

    public static byte[] Encode<T>(T record)
    {
        using var stream = new MemoryStream();
        Serializer.Serialize(stream, record);
        return stream.ToArray();
    }

    /// <exception cref="InvalidCastException">The reply holds another kind of record.</exception>
    public T? DeSerializeProtocol<T>()
        where T : class => (T?)protoData;
}
