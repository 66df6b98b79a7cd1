using Velkaris.Game.Data;
using Velkaris.Game.Net;
using Velkaris.Game.Server;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>
/// A save from before cruisers were given shorter repairs: FINISH NOW and FINISH ALL on the repairs screen take the khorium
/// that their buttons show, and a restart finds that balance.
/// </summary>
public sealed class RetunedRepairsScenario : Scenario
{
    private const string Khorium = "khorium";
    private const int Cruiser = 2000041;
    private const int SavedRepairTime = 420_000;

    // A wrecked level-1 cruiser takes the five minutes of today's table, at a khorium a minute.
    private const int CruiserPrice = 5;

    private static PlayerData Player => PlayerData.Instance;

    public override void Prepare(Session game) => game.SaveGraduate(server =>
    {
        server.CheatItem(GlobleDefines.KHORIUMID, 100);
        server.CheatItem(Cruiser, 2);

        // The two first ships take the docks; the cruisers wait, as saved with the repair time that they had then.
        foreach (var ship in server.PlayerPackage.GetAllSpaceships())
        {
            ship.currentCoreLife = 0;
            if (ship.templateId == Cruiser)
            {
                ship.FixedCostTime = SavedRepairTime;
            }

            server.playerData.AddRepairQueue(ship);
        }
    });

    public override void Play(Session game)
    {
        game.EnterGame();
        game.WaitForScreen(MenuActions.Home);
        game.DismissPopups();
        if (game.Launch > 0)
        {
            game.CheckEqual(game.Recall<long>(Khorium), Player.khorium, "the khorium after the restart");
            game.CheckText("Khorium/Label_Amount", game.Recall<long>(Khorium).ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }

        game.Open("BTN_Repair", "RepairPanel");
        game.Shot("repairs");
        var shown = Cell.Int(game.TextOf("Queue/UI_Grid/1/Btn_Finish/Cost"));
        game.CheckEqual(CruiserPrice, shown, "the waiting cruiser's FINISH NOW");
        Finish(game, "Queue/UI_Grid/1/Btn_Finish", shown);
        Finish(game, "Btn_All", Cell.Int(game.TextOf("Btn_All/Cost")));
        game.Check(Player.repairQueueCount == 0, "every repair is finished");
        game.Remember(Khorium, Player.khorium);
        game.Restart();
    }

    /// <summary>Confirms the speed-up that a button asks for, and checks that it takes the figure on the button.</summary>
    private static void Finish(Session game, string button, int shown)
    {
        var khorium = Player.khorium;
        game.Open(button, "SpeedUpRepairAllPanel");
        game.CheckEqual(shown, Cell.Int(game.TextOf("SpeedUpRepairAllPanel/Price")), $"the question's price after {button}");
        game.Click("SpeedUpRepairAllPanel/Btn_Yes");
        game.CheckModel();
        game.CheckEqual(shown, khorium - Player.khorium, $"the khorium that {button} took");
        game.CheckEqual(Player.khorium, ServerData.instance.playerData.Balance(GlobleDefines.KHORIUMID), "the server's khorium");
    }
}
