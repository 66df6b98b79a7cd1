/*
 * Runs over two launches of one game. On the first, Play takes eight steps from the home screen in
 * a fixed order, checks the model after each and returns home, then changes two settings, stores
 * the player's state and restarts. The second launch only compares what it finds with that state.
 * The steps share the live data behind Player and Ships, so later ones build on earlier ones:
 * Repair needs the queue that Prepare fills, and the repairs after the battle must be done before
 * WinStage hands over to Buy.
 */
using Velkaris.Game.Data;
using Velkaris.Game.Net;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>
/// The whole loop by mouse: fit, change the team, win, repair, buy, claim, change a setting, and find it all after a restart.
/// </summary>
public sealed class GameLoopScenario : Scenario
{
    /// <summary>
    /// The key under which the first launch stores the player's state and the second recalls it, so
    /// both must use the same one.
    /// </summary>
    private const string State = "state";
    private const float BattleSeconds = 300;
    /// <summary>
    /// Serves both as the item that Prepare hands out and as the templateId that ChangeTeam expects
    /// of each fighting ship.
    /// </summary>
    private const int Cruiser = 2000041;

    private static PlayerData Player => PlayerData.Instance;

    /// <summary>
    /// Asked of the library at each use, so an index such as Ships[4] means that place in the list
    /// as it stands then, which may shift once a ship is recycled.
    /// </summary>
    private static List<Spaceship> Ships => PlayerPackageLibrary.Instance.GetAllSpaceships();

    public override IReadOnlyCollection<string> Switches => ["--dev-store"];

    public override void Prepare(Session game) => game.SaveGraduate(server =>
    {
        server.CheatItem(Cruiser, 5);
        server.CheatItem(GlobleDefines.KHORIUMID, 500);

        // Three wrecks for two docks, whatever the battle does to the team.
        foreach (var ship in server.PlayerPackage.GetAllSpaceships().Skip(4))
        {
            // The life is lowered before the ship is queued. Repair counts on at least three
            // queued ships, as it reads repairQueue[2].
            ship.currentCoreLife = 1;
            server.playerData.AddRepairQueue(ship);
        }
    });

    public override void Play(Session game)
    {
        game.EnterGame();
        game.WaitForScreen(MenuActions.Home);
        // The later launch must return before the steps below: they would change the state under
        // comparison and end in another restart.
        if (game.Launch > 0)
        {
            var before = game.Recall<string[]>(State);
            // SequenceEqual also minds order and length, while Except lists just the old entries
            // that are gone. If entries were only added or reordered, the check fails with an
            // empty list in its message.
            game.Check(before.SequenceEqual(game.PlayerState), $"the restart changed {string.Join("; ", before.Except(game.PlayerState))}");
            game.Check(SettingManager.Instance!.SoundOpened, "the music is still off");
            game.CheckEqual("German", Localisation.Language, "the language after the restart");
            // Read straight from the German table, so the expected text does not depend on which
            // language is current.
            var shipyard = Localisation.TableOf("German")["shipyard.title"];
            game.Check(string.Equals(game.TextOf("BTN_Shipyard"), shipyard, StringComparison.OrdinalIgnoreCase), "the home screen speaks German");
            return;
        }

        game.DismissPopups();
        foreach (var action in (Action<Session>[])[Repair, Fit, TendShips, ChangeTeam, WinStage, Buy, UseStore, Claim])
        {
            action(game);
            game.CheckModel();
            // A step may end on its own panel, but one Escape must be enough to lead home from
            // there.
            if (game.TopScreen != MenuActions.Home)
            {
                game.Escape();
                game.WaitForScreen(MenuActions.Home);
            }
        }

        game.Open("BTN_Setting", "SettingPanel");
        game.Click("SettingPanel/Music");
        game.Click("SettingPanel/Language");
        game.Click("Deutsch");
        game.CheckEqual("German", Localisation.Language, "the chosen language");
        // Taken after the last change and just before the restart, because the next launch expects
        // the same entries in the same order.
        game.Remember(State, game.PlayerState);
        game.Restart();
    }

    /// <summary>
    /// The window's name is also the root of the button's path: "Btn_All" with
    /// "SpeedUpRepairAllPanel" clicks "SpeedUpRepairAllPanel/Btn_Yes". Popups are cleared before
    /// the model check, so the caller goes on from a clear screen.
    /// </summary>
    private static void Confirm(Session game, string path, string window = "ConfirmPanel")
    {
        game.Open(path, window);
        game.Click($"{window}/Btn_Yes");
        game.DismissPopups();
        game.CheckModel();
    }

    private static void Repair(Session game)
    {
        game.Open("BTN_Repair", "RepairPanel");
        // Two docks hold entries 0 and 1, so entry 2 is the first that waits. It is read before
        // the click, which must bring it to the front of the queue.
        var last = Player.repairQueue[2];
        game.Click("Queue/UI_Grid/1/Btn_First");
        game.CheckModel();
        game.CheckEqual(last, Player.repairQueue[0]);

        // Only the next dock is for sale; the one after it says what opens it.
        game.CheckText("Docks/4/Locked/Later", "Open dock 3 first");
        game.Check(!game.IsShown("Docks/4/Locked/Offer"), "the dock after the next one has no price");
        Confirm(game, "Docks/3/Btn_Open");
        game.CheckEqual(3, Player.curRepairQueueCount);
        game.Check(game.IsShown("Docks/4/Locked/Offer") && !game.IsShown("Docks/4/Locked/Later"), "the fourth dock is now for sale");

        // Read after the dock is paid for, so that the difference taken below holds the price of
        // the speed-up alone.
        var khorium = Player.khorium;
        var onButton = Cell.Int(game.TextOf("Docks/1/Btn_Finish/Cost"));
        game.Open("Docks/1/Btn_Finish", "SpeedUpRepairAllPanel");
        var price = Cell.Int(game.TextOf("SpeedUpRepairAllPanel/Price"));
        // The two figures are read at different moments, and a minute may run out between them,
        // hence the tolerance of one.
        game.Check(Math.Abs(price - onButton) <= 1, "the speed-up costs what its button said");

        // Each whole minute that the dock works while the question is open takes a khorium off its price; the player is
        // charged the figure shown when they confirm. Half a minute past the boundary keeps the click clear of the next one.
        var docked = Ships.Find(ship => ship.uniqueId == Player.repairQueue[0])!;
        var left = TimeSpan.FromMilliseconds(docked.fixFinishTime - HelpTools.GetTimeVal());
        game.Check(left > TimeSpan.FromMinutes(2), $"the docked repair has {left} left, too little to watch its price fall");
        // With 7.2 minutes left, the ceiling is 8, so 6.5 must remain and 0.7 are skipped; the
        // minutes rounded up fall from 8 to 7. The skip is always more than half a minute and at
        // most one and a half.
        game.Skip(left - TimeSpan.FromMinutes(Math.Ceiling(left.TotalMinutes) - 1.5));
        game.Seconds(0.5f);
        var later = Cell.Int(game.TextOf("SpeedUpRepairAllPanel/Price"));
        game.Shot("speed-up-later");
        game.CheckEqual(price - 1, later, "the price after the dock has worked a minute more");
        game.Click("SpeedUpRepairAllPanel/Btn_Yes");
        game.CheckModel();
        game.CheckEqual(later, khorium - Player.khorium, "the khorium that the speed-up took");

        Confirm(game, "Btn_All", "SpeedUpRepairAllPanel");
        game.Check(Ships.TrueForAll(ship => ship.currentCoreLife == ship.CoreLife), "every ship is whole");
    }

    private static void Fit(Session game)
    {
        // Both are looked up before the shipyard opens. Without a newcomer no row is clicked, and
        // the rest of the method then relies on the shipyard opening on Ships[0], whose grid it
        // reads.
        var (newcomer, row) = (Ships.Find(ship => ship.isNew), MenuActions.ShipyardRowOf(Ships[0]));
        game.Open("BTN_Shipyard", "ShipyardPanel");
        if (newcomer is not null)
        {
            game.CheckEqual(Localisation.Get(newcomer.name), game.TextOf("ShipyardPanel/Title/Name"), "the ship that the shipyard opens on");
            game.CheckEqual(Localisation.Get(newcomer.name), game.TextOf("UI_Scroll_Ship/UI_Grid/1/Name"), "the first ship of the list");
            game.Click($"UI_Scroll_Ship/UI_Grid/{row}");
        }

        game.Click("BTN_Equip");
        // In this grid 1 is a free cell and a number above 1 is the uniqueId of the device fitted
        // there. A row of 0, 1, 57, 1 gives first 1, last 3 and fitted 2. The checks after each
        // drop read this same list, so it has to follow the grid.
        var cells = Ships[0].equipLayerGroup!.GetAllRow();
        var (first, last, fitted) = (cells.IndexOf(1), cells.LastIndexOf(1), cells.FindIndex(cell => cell > 1));
        // A cell with a price above 0 is one that can be bought open; the last step of this method
        // pays for the first of them and expects it to turn into a free cell.
        var (locked, devices) = (Ships[0].blockUnlockData!.GetAllRow().FindIndex(price => price > 0), Ships[0].luaDeviceCount);

        game.Drag("UI_Scroll_Device/UI_Grid/1", $"UI_Bg_Net/Grid/{fitted}");
        game.CheckModel();
        game.CheckEqual(devices, Ships[0].luaDeviceCount, "the devices after a drop on a taken cell");

        game.Drag("UI_Scroll_Device/UI_Grid/1", $"UI_Bg_Net/Grid/{first}");
        game.CheckModel();
        game.Check(cells[first] > 1, "the device is fitted");

        // The move needs two different free cells to start with: if first and last were the same,
        // the check below would ask one cell to be both 1 and above 1.
        game.Drag($"UI_Bg_Net/Grid/{first}", $"UI_Bg_Net/Grid/{last}");
        game.CheckModel();
        game.Check(cells[first] == 1 && cells[last] > 1, "the device has moved");

        DragOffTheGrid(game);

        Confirm(game, $"UI_Bg_Net/Grid/{locked}");
        game.CheckEqual(1, cells[locked], "the cell that was opened");
        game.Click("BTN_Done");
    }

    /// <summary>
    /// Drags a fitted device off the grid onto each kind of place that is not the hull: a cell of the grid's panel outside
    /// the hull, a row of the spare devices, the device sheet on the right, and the bare backdrop between two panels.
    /// </summary>
    private static void DragOffTheGrid(Session game)
    {
        var cells = Ships[0].equipLayerGroup!.GetAllRow();
        var prices = Ships[0].blockUnlockData!.GetAllRow();
        // The price is tested too, because a cell that can still be bought belongs to the hull.
        // First throws if the grid has no cell that passes both tests.
        var outsideHull = Enumerable.Range(0, cells.Count).First(index => cells[index] < 1 && prices[index] <= 0);
        // The backdrop point lies halfway between the right edge of the spares and the left edge
        // of the net: edges at 300 and 340 give 320.
        var (spares, net) = (EventCamera.ScreenAreaOf(game.Widget("UI_Scroll_Device"))!.Value, EventCamera.ScreenAreaOf(game.Widget("UI_Net"))!.Value);
        var places = new (string Name, Func<Vector2> Point)[]
        {
            ("a cell of the panel outside the hull", () => game.CentreOf($"UI_Bg_Net/Grid/{outsideHull}")),
            ("a row of the spare devices", () => game.CentreOf("UI_Scroll_Device/UI_Grid/1")),
            ("the device sheet", () => game.CentreOf("UI_DeviceMessage")),
            ("the backdrop between the panels", () => new Vector2((spares.Max.X + net.Min.X) / 2, net.Centre.Y)),
        };

        foreach (var (name, point) in places)
        {
            // Each pass takes a device off the ship, so there may be none left to drag; a spare is
            // then fitted first and the search repeated.
            var anchor = cells.FindIndex(cell => cell > 1);
            if (anchor < 0)
            {
                FitASpare(game);
                anchor = cells.FindIndex(cell => cell > 1);
            }

            // Found before the drag, since the cell drops back to 1 with the device gone and no
            // longer tells which one it held.
            var device = PlayerPackageLibrary.Instance.GetAllDevice().Find(each => each.uniqueId == cells[anchor])!;
            var spare = PlayerPackageLibrary.Instance.GetAllDevice().Count(each => !each.isEquip);

            // The device's sheet shows once the drag has begun, so each place is found while the device is carried.
            game.Press(game.PointOf($"UI_Bg_Net/Grid/{anchor}"));
            game.Glide(game.PointOf($"UI_Bg_Net/Grid/{anchor}") + new Vector2(30, 0), frames: 3);
            game.Glide(point(), frames: 8);
            game.Frames();
            game.Release();
            game.CheckModel();
            game.CheckEqual(1, cells[anchor], $"the cell of the device dragged onto {name}");
            game.Check(!device.isEquip, $"the device dragged onto {name} is off the ship");
            game.CheckEqual(spare + 1, PlayerPackageLibrary.Instance.GetAllDevice().Count(each => !each.isEquip), $"the spare devices after a drop onto {name}");
            game.Check(!game.IsShown("UI_Net/Warning"), $"a drop onto {name} warns of nothing");
        }
    }

    /// <summary>Drags spare devices onto free cells until one of them fits.</summary>
    private static void FitASpare(Session game)
    {
        // Meant for a ship without a fitted device. With one already there, the test after the
        // first drag would pass whether or not the spare had fitted.
        var cells = Ships[0].equipLayerGroup!.GetAllRow();
        var rows = game.Widget("UI_Scroll_Device/UI_Grid").Children.Count(row => row.ActiveInTree);
        foreach (var row in Enumerable.Range(1, rows))
        {
            foreach (var free in Enumerable.Range(0, cells.Count).Where(index => cells[index] == 1))
            {
                game.Drag($"UI_Scroll_Device/UI_Grid/{row}", $"UI_Bg_Net/Grid/{free}");
                game.CheckModel();
                if (cells.Exists(cell => cell > 1))
                {
                    return;
                }
            }
        }

        game.Check(false, "a spare device fits the ship");
    }

    private static void TendShips(Session game)
    {
        var recycled = MenuActions.ShipyardRowOf(Ships[4]);
        game.Open("BTN_Shipyard", "ShipyardPanel");
        game.Open("BTN_Rename", "RenamePanel");
        // The name must lose its outer spaces but keep the bracketed word as plain text, so
        // "[gold]Osprey" is expected in the title.
        game.TypeInto("RenamePanel/Input", "  [gold]Osprey ");
        game.Click("RenamePanel/Btn_Yes");
        game.CheckModel();
        game.CheckText("ShipyardPanel/Title/Name", "[gold]Osprey");

        var count = Ships.Count;
        game.Click($"UI_Scroll_Ship/UI_Grid/{recycled}");
        Confirm(game, "BTN_Recycle");
        game.CheckEqual(count - 1, Ships.Count);
    }

    private static void ChangeTeam(Session game)
    {
        game.Open("BTN_TeamMate", "TeamMatePanel");
        // Each round has to end on the team panel, because the next slot is a path on that panel.
        foreach (var slot in (int[])[3, 3, 0])
        {
            game.Open($"UI_Ship/UI_Grid/{slot}", "TeamMateExchangePanel");
            game.Open("Btn_AddTeam", "TeamMatePanel");
            game.CheckModel();
        }

        game.Click("UI_Ship/UI_Grid/1/Btn_Remove");
        game.CheckModel();
        // The count is part of the check because TrueForAll is also true of an empty team.
        game.Check(Player.GetFightTeam() is { Count: 3 } team && team.TrueForAll(ship => ship.templateId == Cruiser), "cruisers fight");
    }

    private static void WinStage(Session game)
    {
        game.Open("UI_Map/1/Scroll View/1/1", "FightPreparePanel");
        game.Open("UI_Start/Btn_Start", "ui1007p_Fight");
        game.Click("ui1007p_Fight/BTN_Start");
        game.WaitForScreen("ui1009p_Vitory", BattleSeconds);
        // One click may not leave the victory screen, so clicking goes on until another screen is
        // on top or a scene switch has begun.
        while (game.TopScreen == "ui1009p_Vitory" && !SceneManager.instance.IsSwitching)
        {
            game.Click("ui1009p_Vitory/BTN_Continue");
            game.Seconds(1);
        }

        game.WaitUntil(() => game.FindWidget(MenuActions.Home) is not null && !SceneManager.instance.IsSwitching, 20);
        game.DismissPopups();
        game.CheckEqual(2, Player.BattleIndex);
        game.Check(Scene.Roots.Count(root => root.Tag == SceneManager.GlobalServices) == 1, "the second boot tree has left no trace");

        // An hour on the game's clock lets the docks finish whatever the battle sent them, and the
        // wait holds the next step back until the queue is empty.
        game.Skip(TimeSpan.FromHours(1));
        game.WaitUntil(() => Player.repairQueueCount == 0);
    }

    private static void Buy(Session game)
    {
        Confirm(game, "Stamina/Btn_Add");
        game.Open("BTN_Shop", "RechargePanel");
        // Read after the stamina is bought, so that only the shop's offer can account for the
        // drop.
        var khorium = Player.khorium;
        Confirm(game, "Btn_Buy");
        game.Check(Player.khorium < khorium, "the first offer costs khorium");
        Confirm(game, "Btn_Renew");

        var credits = Player.gameMoney;
        game.Click("Tabs/Credits");
        Confirm(game, "Btn_Buy");
        game.CheckEqual(credits + 500, Player.gameMoney);
    }

    private static void UseStore(Session game)
    {
        foreach (var offer in (string[])["BTN_Gift", "BTN_Advert"])
        {
            game.Open(offer, "RewardPanel");
            game.DismissPopups();
        }

        game.Open("Khorium/Btn_Add", "RechargePanel");
        // Ware 2 is bought twice to see that a repeated purchase delivers as well; khorium is read
        // anew each time, so every purchase must raise it by itself.
        foreach (var ware in (int[])[1, 2, 2])
        {
            var khorium = Player.khorium;
            game.Click($"Wares/UI_Grid/{ware}");
            game.Open("Btn_Buy", "RewardPanel");
            game.DismissPopups();
            game.Check(Player.khorium > khorium, "the store has delivered");
        }
    }

    private static void Claim(Session game)
    {
        // The first row must be ready to claim by now, which is why this step follows all the
        // others.
        game.Open("BTN_Achievement", "AchievementPanel");
        game.Open("UI_Grid/1/Btn_Claim", "RewardPanel");
        game.DismissPopups();
        game.Check(PlayerAchievementLibrary.Instance.AllCount > 0, "the claim has earned points");
    }
}
