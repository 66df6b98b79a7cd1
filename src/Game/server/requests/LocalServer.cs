namespace Velkaris.Game.Server;

/// <summary>
/// The entry of the in-process game server, and its mailbox. A request is served within the call; its replies wait for the pump.
/// </summary>
public sealed partial class LocalServer : Singleton<LocalServer>
{
    private readonly List<CNetRecvMsg> oldStack = [];
    private readonly Queue<CNetRecvMsg> Processlist = [];
    private ILogicHandleMessage? m_Logic;

    public ILogicHandleMessage LogicHandleMessage
    {
        set => m_Logic = value;
    }

    public void Request(int id, object? body) => ProcessRequest((CmdCode)id, body);

    public void Request(CmdCode id, object? body) => ProcessRequest(id, body);

    public void ReceiveMessage(CNetRecvMsg msg)
    {
        lock (oldStack)
        {
            oldStack.Add(msg);
        }
    }

    public void ReceiveMessage(CmdCode id, object? body) =>
        ReceiveMessage(new CNetRecvMsg { m_nMsgID = (int)id, protoData = body });

    /// <summary>Queues a reply that only the scripts read.</summary>
    public void ReceiveLuaMessage<T>(CmdCode id, T record) =>
        ReceiveMessage(new CNetRecvMsg { m_nMsgID = (int)id, luaBuffer = CNetRecvMsg.Encode(record) });

    /// <summary>Queues the common result of a request.</summary>
    public void Answer(CmdCode request, bool accepted, string info = "") => ReceiveMessage(
        CmdCode.COMMON_RESULT,
        new S2CCommontMsg { cmdCode = (int)request, result = accepted ? Wire.Success : Wire.Refused, resultInfo = info });

    /// <summary>Queues a reply under the request's own id, or the refusal when there is none.</summary>
    public void ReplyOrRefuse(CmdCode request, object? reply)
    {
        if (reply is null)
        {
            Answer(request, false);
        }
        else
        {
            ReceiveMessage(request, reply);
        }
    }

    /// <summary>Whether a reply that ends the wait for this request is queued.</summary>
    public bool HasAnswered(int request)
    {
        lock (oldStack)
        {
            return oldStack.Exists(reply => reply.m_nMsgID == request || (reply.protoData as S2CCommontMsg)?.cmdCode == request);
        }
    }

    /// <summary>Whether replies wait for the next pump.</summary>
    internal bool HasQueued
    {
        get
        {
            lock (oldStack)
            {
                return oldStack.Count > 0;
            }
        }
    }

    /// <summary>Hands over the replies queued so far. One that fails is logged and holds up no other.</summary>
    public void Process()
    {
        lock (oldStack)
        {
            foreach (var reply in oldStack)
            {
                Processlist.Enqueue(reply);
            }

            oldStack.Clear();
        }

        while (Processlist.TryDequeue(out var reply))
        {
            try
            {
                m_Logic?.ClientHandleMessage(reply);
            }
            catch (Exception error)
            {
                Log.Exception(error, $"reply {reply.m_nMsgID}");
            }
        }
    }
}
