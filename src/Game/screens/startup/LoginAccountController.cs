/*
 * Runs a login in two stages. The account and password go to the platform server named in
 * SettingManager, whose reply brings a token and sets off the request for the list of game
 * servers. The player then picks an entry, and the token goes to that server as the proof of
 * login. Replies enter through the MsgHandle methods, while token and serverList carry what one
 * stage learns into the next. A successful login on the game server replaces this screen with the
 * loading screen.
 */
namespace Velkaris.Game.Screens;

/// <summary>Logs in to a remote account server, and lets the player choose one of its game servers.</summary>
public sealed class LoginAccountController : Behaviour
{
    private const float TipSeconds = 3;

    public Node logining = null!;
    public TextInput account = null!;
    public TextInput pwd = null!;
    public Node selectServer = null!;
    public PopupList servers = null!;

    private long token;
    private List<AreaInfo> serverList = [];

    public static LoginAccountController? Instance { get; private set; }

    public void OnEnter()
    {
        if (account.Value.Length > 0 && pwd.Value.Length > 0)
        {
            LoginAccount();
        }
    }

    public void EnterServer()
    {
        // The position in the popup is the position in serverList. With no match, as before the
        // list has come, IndexOf gives -1, ElementAtOrDefault finds nothing and no message is
        // sent.
        if (serverList.ElementAtOrDefault(servers.Items.IndexOf(servers.Value)) is { } area)
        {
            Send(area.areaIp, area.areaPort, CmdCode.GAME_CHECK_LOGIN, new C2SCheckLogin { userId = token.ToText() });
        }
    }

    /// <summary>Accounts are not made in the game.</summary>
    public void OnRegister()
    {
    }

    public void ShowNoServer() => MessageManager.Instance?.showTip(Localisation.Get("login.no_server"), TipSeconds);

    public void MsgHandle_handleLoginAccount(long token)
    {
        (logining.Active, selectServer.Active, this.token) = (false, true, token);
        var range = new C2SAreaList { startId = SettingManager.AreaListStartId, endId = SettingManager.AreaListEndId };
        // Goes out on the connection that LoginAccount opened, which stays in use until the list
        // arrives.
        CClientSendMessage.SendMessage(CmdCode.PLAT_SERVER_LIST, range, true);
    }

    public void MsgHandle_handleGetServiceList(S2CAreaList data)
    {
        serverList = data.areas;
        servers.Clear();
        foreach (var (index, area) in serverList.Index())
        {
            // The leading number keeps entries apart when two areas share a name and status, since
            // EnterServer looks the choice up by its text. The first area is numbered 1, though
            // its index is 0.
            servers.AddItem($"{index + 1},{area.name}({area.status})");
        }

        servers.Value = servers.Items.FirstOrDefault("");
        // The platform server has nothing more to give after the list; EnterServer connects anew
        // to the chosen area.
        Service.Instance.Close(true);
    }

    public void MsgHandle_handleLoginService(int result, string info)
    {
        if (result == Wire.Success)
        {
            SceneManager.instance.ReplaceScene(LoadDataController.UiName, true);
        }
    }

    /// <summary>Hears the result of a login through the publisher's SDK.</summary>
    public void OnLoginBack(bool isSuccess, string uid, string pwd)
    {
        SDKManager.GetInstance().LoginAction -= OnLoginBack;
        if (isSuccess)
        {
            PlayerData.Instance.name = uid;
        }
        else
        {
            Util.Log("登录失败");
        }
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this screen's, so a successor that has already
        // registered itself is kept.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static void Send(string host, int port, CmdCode code, object record)
    {
        // The order matters: the message needs a connection to the host, and that needs the
        // service to be created.
        Service.Instance.Create();
        Service.Instance.Connect(host, port);
        CClientSendMessage.SendMessage(code, record, true);
    }

    private void LoginAccount() =>
        Send(SettingManager.PlatormIp, SettingManager.PlatormPort, CmdCode.PLAT_LOGIN,
            new C2SLogin { account = account.Value, password = pwd.Value });
}
