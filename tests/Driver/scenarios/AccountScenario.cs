/*
 * Takes the login screen through one run in two halves: a login attempt that no server answers,
 * then replies handed straight to LocalServer that lead from the login through the server list to
 * the title. A log listener runs alongside from before the first keystroke, and its finding is
 * checked only at the end.
 */
using Velkaris.Game.Net;
using Velkaris.Game.Screens;
using Velkaris.Game.Server;

namespace Velkaris.Driver;

/// <summary>The login screen: first without a server, then with the scenario answering in a server's place.</summary>
public sealed class AccountScenario : Scenario
{
    private const string Password = "tr0mbone";

    public override string StartScene => "Account";

    public override void Play(Session game)
    {
        var hasLeaked = false;
        Log.Written += (_, line) => hasLeaked |= line.Contains(Password, StringComparison.Ordinal);
        game.WaitUntil(() => LoginAccountController.Instance is not null);
        game.Seconds(1);
        game.TypeInto("Account/Name", "admiral");
        game.TypeInto("Account/Password", Password);
        game.Click("Account/Btn_Login");
        game.Seconds(0.5f);
        game.Shot("login");
        // With no reply coming, the service must have stopped waiting for one; otherwise the
        // replies injected below would meet a login still pending.
        game.CheckEqual(Service.NothingAwaited, Service.Instance.WaitingCmdCode);

        LocalServer.Instance.ReceiveMessage(CmdCode.PLAT_LOGIN, new S2CLogin { token = "42" });
        LocalServer.Instance.ReceiveMessage(CmdCode.PLAT_SERVER_LIST, new S2CAreaList { areas = { new() { name = "Thalassa", status = 1 } } });
        game.Seconds(0.5f);
        game.Shot("servers");
        game.CheckEqual("1,Thalassa(1)", game.TextOf("Area/Servers/Label"));
        game.Click("Area/Btn_Enter");
        LocalServer.Instance.ReceiveMessage(CmdCode.GAME_CHECK_LOGIN, null);
        game.WaitForTitle();
        game.Check(!hasLeaked, "the password stays out of the log");
    }
}
