/*
 * Forwards requests to the one Service, with the CmdCode cast to its number; isWaiting decides
 * whether the loading box is shown.
 */
namespace Velkaris.Game.Net;

/// <summary>How the screens and the battle send requests.</summary>
public static class CClientSendMessage
{
    public static void SendMessage(CmdCode code, object record, bool isWaiting) =>
        Service.Instance.SendNetMessage((int)code, record, isWaiting);

    public static void SendEmptyMessage(CmdCode code, bool isWaiting) =>
        Service.Instance.SendNetMessage((int)code, null, isWaiting);

    /// <summary>
    /// Takes no isWaiting, because SendEmptyMessage sets the wait itself.
    /// </summary>
    public static bool SendHeartbeat()
    {
        Log.Info("【发送消息 - 心跳】 ！！");
        return Service.Instance.SendEmptyMessage((int)CmdCode.COMMON_HEART_BEAT);
    }
}
