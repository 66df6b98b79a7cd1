/*
 * Runs one socket from connect to end. Connect starts Run on a worker, which reports the result
 * through connectHandle and then receives in a loop, with Consume passing the buffered bytes to
 * the frame handler. Send runs on the caller's thread, and the owner must poll TimeOutCheck while
 * connecting. Each way of ending goes through End, which lets just one caller finish a given
 * socket, so an end is reported once, or not at all after Close.
 */
using System.Net.Sockets;

namespace Velkaris.Game.Net;

/// <summary>One TCP connection to a remote game server. Its events and its frame handler run on worker threads.</summary>
/// <param name="m_handle">Given the receive buffer and the number of bytes in it, returns how many it has consumed.</param>
public sealed class Connection(Func<byte[], int, int> m_handle)
{
    /// <summary>
    /// 1,048,576 bytes. Bytes the handler has not consumed stay in the buffer, so they must leave
    /// room for the next receive.
    /// </summary>
    public const int MAX_BUFFER_SIZE = 1 << 20;
    /// <summary>
    /// 80,000,000 ticks, or 8 seconds, compared with a difference of UTC ticks.
    /// </summary>
    public const long INTERVAL_TIME_OUT = 8 * TimeSpan.TicksPerSecond;
    private const int TransferTimeOutMilliseconds = 3000;

    private readonly Lock gate = new();
    private readonly byte[] m_buffer = new byte[MAX_BUFFER_SIZE];
    private Socket? m_socket;
    /// <summary>
    /// Number of unconsumed bytes at the front of m_buffer, and so the place where the next receive
    /// writes.
    /// </summary>
    private int m_pos;
    private volatile bool isConnectTimeOutTick;
    private long beginConnTime;

    private Action<bool>? m_connected;
    private Action<State>? m_disconnect;

    public event Action<bool>? connectHandle
    {
        add => m_connected += value;
        remove => m_connected -= value;
    }

    public event Action<State>? disconnectHandle
    {
        add => m_disconnect += value;
        remove => m_disconnect -= value;
    }

    /// <summary>A live connection is <see cref="Initialized"/>; everything above <see cref="Connected"/> is an end.</summary>
    public enum State
    {
        Initialized,
        Connected,
        ConnectFailed,
        DisconTimeout,
        DisconRecvErr1,
        DisconRecvErr2,
        DisconSendErr1,
        DisconSendErr2,
        Close,
    }

    public State state { get; private set; }

    public long m_total_recv_length { get; private set; }

    public long m_total_send_length { get; private set; }

    public void Initialize()
    {
        isConnectTimeOutTick = false;
        (m_pos, state, m_total_recv_length, m_total_send_length) = (0, State.Initialized, 0, 0);
    }

    public void Connect(string hostname, int port)
    {
        // A new connection needs the old one ended first; otherwise the call is logged and
        // ignored.
        if (m_socket is not null)
        {
            Util.LogError($" Connect: {hostname}:{port}, m_connect is not null, ={m_socket}");
            return;
        }

        Util.LogWarning($"================ 连接地址：{hostname} : {port}");
        Initialize();
        isConnectTimeOutTick = true;
        beginConnTime = Time.UtcNow.Ticks;
        var socket = m_socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        Task.Run(() => Run(socket, hostname, port));
    }

    /// <summary>False when there is no connection, or it has just been lost.</summary>
    public bool Send(byte[] buffer, int size)
    {
        // The local copy stays usable if another thread clears m_socket during the send; a
        // disposed socket then throws and is caught below.
        if (m_socket is not { Connected: true } socket)
        {
            return false;
        }

        try
        {
            for (var sent = 0; sent < size;)
            {
                // Send may take fewer bytes than asked: if 600 of 1,000 go out, the next pass
                // sends 400 from offset 600.
                sent += socket.Send(buffer, sent, size - sent, SocketFlags.None);
            }

            m_total_send_length += size;
            return true;
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            Util.LogError("Send exception: " + error.Message);
            Disconnect(State.DisconSendErr1);
            return false;
        }
    }

    /// <summary>Ends the connection without an event.</summary>
    public void Close()
    {
        End(m_socket, State.Close);
        // Set again because End changes nothing when there is no socket.
        state = State.Close;
    }

    public void Disconnect(State reason) => Drop(m_socket, reason);

    /// <summary>Gives up, and returns true, when the connect has taken too long.</summary>
    public bool TimeOutCheck() =>
        isConnectTimeOutTick && Time.UtcNow.Ticks - beginConnTime > INTERVAL_TIME_OUT && FailToConnect(m_socket);

    private async Task Run(Socket socket, string hostname, int port)
    {
        try
        {
            await socket.ConnectAsync(hostname, port);
            // These limits apply to blocking calls such as Send; ReceiveAsync ignores them, so an
            // idle connection is not dropped.
            socket.SendTimeout = socket.ReceiveTimeout = TransferTimeOutMilliseconds;
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException or ArgumentException)
        {
            FailToConnect(socket, "Connect Callback Error=====================" + error.Message);
            return;
        }

        // Stops the timeout before the handlers run, so TimeOutCheck cannot give up on a live
        // connection.
        isConnectTimeOutTick = false;
        m_connected?.Invoke(true);
        try
        {
            // Appends behind the unconsumed bytes. A result of 0 means that the peer has closed
            // its side.
            while (await socket.ReceiveAsync(m_buffer.AsMemory(m_pos)) is > 0 and var count)
            {
                Consume(count);
            }

            Drop(socket, State.DisconRecvErr1, "recv 0 bytes from peer ");
        }
        catch (Exception error)
        {
            // Also reached when the frame handler throws, which therefore ends the connection.
            Drop(socket, State.DisconRecvErr2, "OnReceive exception: " + error.Message);
        }
    }

    private void Consume(int count)
    {
        m_pos += count;
        m_total_recv_length += count;
        var consumed = m_handle(m_buffer, m_pos);
        m_pos -= consumed;
        // Moves the unconsumed tail to the front; m_pos is already its length. With 150 bytes
        // buffered and 120 consumed, 30 bytes move to offset 0.
        m_buffer.AsSpan(consumed, m_pos).CopyTo(m_buffer);
    }

    private bool FailToConnect(Socket? socket, string? error = null)
    {
        if (!End(socket, State.ConnectFailed))
        {
            return false;
        }

        if (error is not null)
        {
            Util.LogError(error);
        }

        // Raised outside the lock with m_socket already cleared, so a handler may call Connect
        // again.
        m_connected?.Invoke(false);
        return true;
    }

    private void Drop(Socket? socket, State reason, string? warning = null)
    {
        if (!End(socket, reason))
        {
            return;
        }

        if (warning is not null)
        {
            Util.LogWarning(warning);
        }

        m_disconnect?.Invoke(reason);
    }

    // Only the first end of a socket counts: closing it also fails the receive that is waiting on it.
    private bool End(Socket? socket, State reason)
    {
        lock (gate)
        {
            // Comparing with m_socket also keeps a late failure of an old socket from ending a
            // newer connection.
            if (socket is null || socket != m_socket)
            {
                return false;
            }

            (m_socket, state, isConnectTimeOutTick) = (null, reason, false);
        }

        // Comes after m_socket is cleared, so the receive that this breaks finds its socket
        // already ended and raises no second event.
        socket.Dispose();
        return true;
    }
}
