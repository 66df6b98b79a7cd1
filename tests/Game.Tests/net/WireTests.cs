/*
 * Checks the wire format of records and the framing of messages on a socket. The encoding tests
 * compare records with fixed hex, while the framing test talks to a real listener on the loopback
 * address. There the test class is the service's own message handler: the test polls Process until
 * ClientHandleMessage has put both messages into _frames, then ends the stream and polls until
 * Process reports false.
 */
using System.Net;
using System.Net.Sockets;
using Velkaris.Game.Net;

namespace Velkaris.Game.Tests.Net;

public sealed class WireTests : ILogicHandleMessage
{
    private readonly List<string> _frames = [];

    /// <summary>
    /// Byte 08 is the tag of field 1 as a varint. 3101 is 24 * 128 + 29, so it follows as 9D (29
    /// with the continuation bit) and 18 (24). A negative number is sign-extended to 64 bits, which
    /// is why -1 takes ten bytes.
    /// </summary>
    public static TheoryData<object, string> Encodings => new()
    {
        // A result of -1 is the default and is left out; 0 is not.
        { new S2CCommontMsg { cmdCode = 3101 }, "089D18" },
        { new S2CCommontMsg { cmdCode = 3101, result = 0 }, "089D181000" },
        { new C2SBuyGameMoney { money = -1 }, "08FFFFFFFFFFFFFFFFFF01" },
        { new C2SUseTeam(), "0800" },
        { new S2CMap { fogIds = { 1, 2 } }, "08010802" },
        { new S2CDeviceList { devices = { new() { id = "7", deviceId = 1, isNew = true } } }, "0A090A0137100118007801" },
    };

    void ILogicHandleMessage.ClientHandleMessage(CNetRecvMsg msg)
    {
        msg.m_DataMsg!.Read(out byte[] body);
        _frames.Add($"{msg.m_nMsgID}:{Convert.ToHexString(body)}");
    }

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Records_encode_as_proto2(object record, string hex) =>
        Assert.Equal(hex, Convert.ToHexString(CNetRecvMsg.Encode(record)));

    /// <summary>
    /// 08 02 is field 1 with value 2, and 48 05 is field 9 with value 5, which the record does not
    /// declare.
    /// </summary>
    [Fact]
    public void A_record_keeps_the_fields_that_it_does_not_know()
    {
        byte[] bytes = [0x08, 0x02, 0x48, 0x05];
        Assert.Equal(bytes, CNetRecvMsg.Encode(CNetRecvMsg.LuaDeSerializeProtocol<C2SUseTeam>(bytes)));
    }

    [Theory]
    [InlineData("FFFFFFFF", Connection.State.DisconRecvErr2)]
    [InlineData("7FFFFFFF", Connection.State.DisconRecvErr2)]
    [InlineData("00000003", Connection.State.DisconRecvErr2)]
    [InlineData("", Connection.State.DisconRecvErr1)]
    public void Frames_arrive_however_they_are_split_until_the_peer_leaves_or_talks_nonsense(string ending, Connection.State state)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var service = new Service { LogicHandleMessage = this };
        var connection = service.Attach();
        using var connected = new ManualResetEventSlim();
        connection.connectHandle += _ => connected.Set();
        connection.Connect("127.0.0.1", ((IPEndPoint)listener.LocalEndpoint).Port);
        using var peer = listener.AcceptSocket();
        peer.NoDelay = true;
        Assert.True(connected.Wait(TimeSpan.FromSeconds(30)));

        var request = new BufferWriter().Write((short)0x0102).stream.ToArray();
        Assert.True(connection.Send(request, request.Length));
        var received = new byte[2];
        new NetworkStream(peer).ReadExactly(received);
        Assert.Equal([2, 1], received);

        // The length is big-endian and counts id and body, while the id is little-endian: 00000006
        // covers E9030000 (1001) and 0801. The second frame has length 4, an id and no body. A
        // length of 3, as in one of the endings, could not even hold the id.
        var frames = Convert.FromHexString("00000006E90300000801" + "00000004EA030000");
        foreach (var piece in frames.Chunk(3))
        {
            // Waiting for the byte count to grow keeps the pieces apart; sent back to back, they
            // could be read as one.
            var before = connection.m_total_recv_length;
            peer.Send(piece);
            WaitFor(() => connection.m_total_recv_length > before);
        }

        WaitFor(() => service.Process() && _frames.Count == 2);
        Assert.Equal(["1001:0801", "1002:"], _frames);

        peer.Send(Convert.FromHexString(ending));
        peer.Shutdown(SocketShutdown.Send);
        WaitFor(() => !service.Process());
        Assert.Equal(state, connection.state);
        Assert.False(connection.Send(request, request.Length));
    }

    private static void WaitFor(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(30)));
}
