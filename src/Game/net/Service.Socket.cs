using System.Buffers.Binary;
using System.Collections.Concurrent;

namespace Velkaris.Game.Net;

// A frame is a big-endian length, which counts what follows it, then a little-endian message id and the body.
public sealed partial class Service
{
    public const int PACK_HEAD_SIZE = sizeof(int);
    private const int IdSize = sizeof(int);

    private readonly ConcurrentQueue<BufferReader> m_queue = [];

    /// <summary>The one message in which every frame is handed on, cleared after each.</summary>
    private readonly CNetRecvMsg clientNetMsg = new();
    private Connection? m_connection;
    private ILogicHandleMessage? m_Logic;
    private volatile StateType m_state = StateType.Verified;

    /// <summary>Takes the frames of a connection.</summary>
    public ILogicHandleMessage LogicHandleMessage
    {
        set => m_Logic = value;
    }

    public static int ReverseInt(int value) => BinaryPrimitives.ReverseEndianness(value);

    public static uint ReverseUInt(uint value) => BinaryPrimitives.ReverseEndianness(value);

    public void Create() => Close(true);

    /// <summary>Every request is served locally, so this connects to nothing.</summary>
    public bool Connect(string ip, int port) => true;

    public bool IsNetError() => false;

    public void Close(bool isResetConnCallBackType)
    {
        m_connection?.Close();
        m_connection = null;
        Reset(isResetConnCallBackType);
    }

    public void Reset(bool isResetConnCallBackType)
    {
        Util.Log("===================== Service::Reset ==============================");
        m_queue.Clear();
        m_state = StateType.Verified;
        closeWaiting();
    }

    /// <summary>A connection keeps the handlers that it was given, so there is nothing to reset.</summary>
    public void ResetConnCallBackType()
    {
    }

    public void CheckConnTimeOut()
    {
        if (m_connection?.TimeOutCheck() == true)
        {
            Close(false);
        }
    }

    /// <summary>Hands on the frames that have arrived. False once the connection is lost.</summary>
    public bool Process()
    {
        if (m_connection is null)
        {
            return true;
        }

        if (m_state == StateType.Error)
        {
            return false;
        }

        for (var left = m_queue.Count; left > 0 && m_queue.TryDequeue(out var frame); left--)
        {
            (clientNetMsg.m_nMsgID, clientNetMsg.m_DataMsg) = (frame.CmdID, frame);
            m_Logic?.ClientHandleMessage(clientNetMsg);
            (clientNetMsg.m_nMsgID, clientNetMsg.m_DataMsg) = (0, null);
        }

        return true;
    }

    /// <summary>Queues the complete frames at the start of the data, and returns how many bytes they took.</summary>
    /// <exception cref="InvalidDataException">A length that no frame can have; the connection ends on it.</exception>
    public int OnParse(byte[] data, int size)
    {
        var offset = 0;
        while (size - offset >= PACK_HEAD_SIZE)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(offset));
            if (length is < IdSize or > Connection.MAX_BUFFER_SIZE - PACK_HEAD_SIZE)
            {
                throw new InvalidDataException($"a frame cannot be {length} bytes long");
            }

            var start = offset + PACK_HEAD_SIZE;
            if (size - start < length)
            {
                break;
            }

            var frame = new BufferReader(BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(start)));
            frame.Load(data, start + IdSize, length - IdSize);
            m_queue.Enqueue(frame);
            offset = start + length;
        }

        return offset;
    }

    public void OnDisconnect(Connection.State param) => m_state = StateType.Error;

    /// <summary>Gives the service a connection, not yet connected, whose frames and loss it hears of.</summary>
    internal Connection Attach()
    {
        Create();
        m_connection = new Connection(OnParse);
        m_connection.disconnectHandle += OnDisconnect;
        return m_connection;
    }
}
