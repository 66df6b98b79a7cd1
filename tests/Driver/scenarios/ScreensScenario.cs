using Velkaris.Game.Net;
using Velkaris.Game.Server;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>Opens and pictures every menu screen: first for a poor player, then, after a restart, for a rich one.</summary>
public sealed class ScreensScenario : Scenario
{
    private static readonly (int Width, int Height)[] FittingSizes = [(1280, 720), (1024, 600), (1600, 900)];

    public override SuiteRuns InSuite => SuiteRuns.Both;

    public override void Prepare(Session game)
    {
        if (game.Launch == 0)
        {
            game.SavePoor(server => server.PlayerPackage.GetAllDevice().RemoveAll(device => !device.isEquip));
            return;
        }

        Array.ForEach(Directory.GetFiles(App.DataFolder), File.Delete);
        game.SaveRich(DamageFleet);
    }

    private static int ShownCards(Session game, string grid) => game.Widget(grid).Children.Count(card => card.Active);

    /// <summary>Notes what the player sees of the named root that is coming in, with each label's text.</summary>
    private static void NoteSeen(string screen, Dictionary<Widget, string?> seen)
    {
        if (SceneManager.instance.WindowsStack.LastOrDefault() is not { Statues: var name, Node: var root } || name != screen)
        {
            return;
        }

        foreach (var widget in root.GetAllInChildren<Widget>())
        {
            if (EventCamera.ScreenAreaOf(widget.Node) is not null)
            {
                seen[widget] = (widget as Label)?.PlainText;
            }
        }
    }

    /// <summary>
    /// A screen that is filled once it has come in shows nothing on the way that the filled screen takes back or rewrites:
    /// no "Add a ship" over a ship, no blank balance, no empty tab, no button that the script hides.
    /// </summary>
    private static void CheckNoPlaceholders(Session game, string screen, Dictionary<Widget, string?> seen)
    {
        foreach (var (widget, text) in seen)
        {
            var isShown = widget.IsAlive() && EventCamera.ScreenAreaOf(widget.Node) is not null;
            game.Check(isShown && (widget as Label)?.PlainText == text,
                $"{screen} showed {widget.Node.Path}{(text is null ? "" : $" as \"{text}\"")} before its script had filled it");
        }
    }

    public override void Play(Session game)
    {
        var isRich = game.Launch > 0;
        var number = 0;
        void Picture(string name)
        {
            game.Seconds(0.5f);
            game.Shot($"{(isRich ? "rich" : "poor")}-{++number:00}-{name}");
        }

        void Visit(string path, string screen, Action? inside = null)
        {
            var below = game.TopScreen!;
            game.Click(path);
            Arrive(screen);
            Picture(screen);
            inside?.Invoke();
            game.Escape();

            // The workshop returns to the home screen under its other name.
            Arrive(screen == "ui1012p_Produce" ? "HomePanel" : below);
        }

        // A scripted screen is filled only once it has animated in, on the way there and on the way back.
        void Arrive(string screen)
        {
            var isScripted = LuaScriptMgr.Current!.State.GetGlobal(screen) is not null;
            var seen = new Dictionary<Widget, string?>();
            for (game.Frames(); isScripted && SceneManager.instance.IsSwitching; game.Frames())
            {
                NoteSeen(screen, seen);
            }

            game.WaitForScreen(screen);
            CheckNoPlaceholders(game, screen, seen);
        }

        game.EnterGame();
        game.DismissPopups();
        Picture("home");

        // The khorium at the top is the only khorium figure on the star map; what stamina costs, its question says.
        game.CheckEqual(1, game.Widget("Currencies").GetAllInChildren<Sprite>().Count(sprite => sprite.SpriteName == "UI_Icon_M"), "the khorium figures on the star map");
        if (!isRich)
        {
            // A refusal's message must leave the chapter's name readable.
            game.Click("UI_HomePage/BTN_Advert");
            game.Seconds(0.3f);
            Picture("refused");
            game.CheckText("MessageManager/Warning/Label", Localisation.Get("store.no_broadcasts"));
            game.Check(EventCamera.ScreenAreaOf(game.Widget("MessageManager/Warning")) is { } message &&
                !message.Overlaps(EventCamera.ScreenAreaOf(game.Widget("UI_HomePage/Chapter/Name"))!.Value), "the message covers no title");
            game.DismissPopups();
        }
        Visit("UI_HomePage/BTN_Next", "FightPreparePanel");
        var shown = MenuActions.ShipyardRowOf(PlayerPackageLibrary.Instance.GetAllSpaceships()[isRich ? 6 : 1]);
        Visit("BTN_Shipyard", "ShipyardPanel", () =>
        {
            game.Click($"UI_Scroll_Ship/UI_Grid/{shown}");
            Picture("ship");

            // A narrow sheet may wrap the traits, but never inside one, as in "Cheap to" over "repair".
            var traits = game.TextOf("ShipyardPanel/Traits").Split('·', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
            game.Check(traits.Length > 0 && traits.All(trait => !trait.Contains(' ')), "a ship's traits break only between traits");
            CheckTraitLines(game, "ShipyardPanel/Traits");
            Visit("BTN_Rename", "RenamePanel");
            Visit("BTN_Refit", "ui1013p_Warehouse_Refit");
            Visit("BTN_Recycle", "ConfirmPanel");
            game.Click("BTN_Equip");
            Picture("fitting");
            CheckCellPrices(game);
            if (isRich)
            {
                // The autocannon reloads in 1.5 s, which the warehouse writes as 1.
                game.Click("UI_Scroll_Device/UI_Grid/1");
                var cooldown = game.Widget("UI_DeviceMessage/Figures").Children
                    .First(row => row.Active && row.FindChild<Label>("Label_Name", true)?.PlainText == Localisation.Get("figure.cooldown"));
                game.CheckEqual("1", cooldown.FindChild<Label>("Label_Value", true)?.PlainText, "the autocannon's cooldown");
                game.Press(game.PointOf("UI_Scroll_Device/UI_Grid/3"));
                game.Glide(game.CentreOf("UI_Bg_Net/Grid/35"));
                Picture("dragging");
                var footprint = game.Widget("UI_Bg_Net").GetAllInChildren<Widget>()
                    .Count(widget => widget.Node.Name == "Preview" && widget.Node.ActiveInTree);
                game.CheckEqual(3, footprint, "the cells that the held railgun would cover");
                game.Release();
                game.CheckText("UI_Net/Warning/Label", Localisation.Get("fitting.no_room_locked"));
                foreach (var (width, height) in FittingSizes)
                {
                    CheckRefusalClearOfGrid(game, width, height);
                }

                game.Resize(game.Options.Window.Width, game.Options.Window.Height);
            }

            game.Click("BTN_Done");
        });
        Visit("BTN_TeamMate", "TeamMatePanel", () =>
        {
            Visit("UI_Ship/UI_Grid/1", "TeamMateExchangePanel");
            if (isRich)
            {
                // The player is on the fleet screen already: the refusal says what to do here, not where to go.
                game.Click("Teams/2");
                game.Click("Btn_Use");
                Picture("empty-team");
                game.CheckText("MessageManager/Warning/Label", Localisation.Get("team.empty"));
            }
        });
        Visit("BTN_Repair", "RepairPanel", isRich
            ? () => Visit("Btn_All", "SpeedUpRepairAllPanel")
            : () => game.Check(!game.IsShown("Btn_All/Cost"), "finishing an empty queue names no price"));
        Visit("BTN_Shop", "RechargePanel", () =>
        {
            foreach (var tab in (string[])["Credits", "Khorium"])
            {
                game.Click("Tabs/" + tab);
                Picture(tab);
            }

            // Without a store the khorium tab has nothing to offer, and says why once.
            game.CheckEqual(0, ShownCards(game, "Wares/Scroll View/UI_Grid"), "the khorium wares without a store");
            game.CheckText("Wares/Label_Empty", Localisation.Get("shop.no_store"));

            Visit("Btn_Ships", "ShipRechargePanel", () => CheckOfferedTraits(game));
        });
        Visit("BTN_Warehouse", "ui1013p_Warehouse", () => CheckReadingOrder(game));
        foreach (var kind in (string[])["Ships", "Devices", "Materials", "Chips"])
        {
            game.Click("BTN_Workshop");
            if (kind == "Ships")
            {
                Picture("research");
            }

            Visit($"UI_Research/Kinds/BTN_{kind}", "ui1012p_Produce");
        }

        Visit("BTN_Achievement", "AchievementPanel", () =>
        {
            game.CheckEqual(
                PlayerAchievementLibrary.Instance.MyList.Count(entry => entry.AchieveId is not ((int)AchieveType.Recharges or (int)AchieveType.Adverts)),
                ShownCards(game, "List/Scroll View/UI_Grid"), "the honours listed, which play can earn without a store");

            // The progress is the one figure written as a count; the rank beside the name must not read as a second one.
            var names = game.Widget("List/Scroll View/UI_Grid").Children.Where(card => card.Active)
                .Select(card => card.FindChild<Label>("Name", true)?.PlainText ?? "").ToList();
            game.Check(names.Count > 0 && !names.Exists(name => name.Contains('/')), $"an honour's name reads as a count: \"{names.FirstOrDefault()}\"");
        });
        Visit("BTN_Setting", "SettingPanel");
        Visit("BTN_Gift", "RewardPanel");
        Visit("Stamina/Btn_Add", "ConfirmPanel", () => game.CheckText(
            "ConfirmPanel/Prices", Game.Data.DataManager.Instance.OnGetDefineParameter("POWER_RECOVER_PRICE_KHORIUM")!));
        if (!isRich)
        {
            game.Restart();
        }

        PlayerData.Instance.ShowUpgrade = true;
        game.WaitForScreen("LevelUpPanel");
        Picture("LevelUpPanel");
        game.DismissPopups();

        Input.Keyboard.Press(Key.LeftControl);
        game.PressKey(Key.Keypad1);
        game.WaitForScreen("CheatPlanel");
        Input.Keyboard.Release(Key.LeftControl);
        Picture("CheatPlanel");
        Visit("Btn_Rating", "RatingPanel");
        game.Open("Btn_Hangar", "ui1003p_Home");
        game.Click("BTN_Research");
        Picture("hangar");
        game.Click("BTN_Shipyard");
        game.Open("BTN_Shipyard", "ui1004p_Shipyard");
        game.Open("Btn_Back", "ui1003p_Home");

        Game.Battle.GlobleData.InformationShip = PlayerPackageLibrary.Instance.GetAllSpaceships()[^1];
        SceneManager.instance.PushWindows("ui1025p_ShipInformation", true, false);
        game.WaitForScreen("ui1025p_ShipInformation");
        Picture("information");
        game.Open("Btn_Close", "ui1003p_Home");
        game.Seconds(1);
        game.Open("Btn_Back", "HomePanel");

        game.Open("UI_HomePage/BTN_Next", "FightPreparePanel");
        game.Click("UI_Start/Btn_Start");
        Picture("loading");
    }

    /// <summary>Where a ship's traits wrap, no line begins or ends with the separator between two of them.</summary>
    private static void CheckTraitLines(Session game, string path)
    {
        var lines = game.Widget(path).Get<Label>()!.PrintedLines.Select(line => line.Trim(' ', '\u00A0')).ToList();
        game.Check(lines.TrueForAll(line => line.Length > 0 && line[0] != '·' && line[^1] != '·'),
            $"a line of traits begins or ends with a separator: \"{string.Join("\" / \"", lines)}\" in {Localisation.Language}");
    }

    /// <summary>Each ship on offer, in each language: German traits are long enough to wrap.</summary>
    private static void CheckOfferedTraits(Session game)
    {
        var offers = game.Widget("Offers/UI_ScrollView/UI_Grid").Children.Count(row => row.Active);
        game.Check(offers > 0, "the ship dealer offers a ship");
        Languages.Each(_ =>
        {
            for (var offer = 1; offer <= offers; offer++)
            {
                game.Click($"Offers/UI_ScrollView/UI_Grid/{offer}");
                CheckTraitLines(game, "ShipRechargePanel/Sheet/Traits");
            }
        });

        game.Click("Offers/UI_ScrollView/UI_Grid/1");
    }

    /// <summary>
    /// A spare device dropped onto a fitted one is refused in words that stand whole at the grid's foot, in every language,
    /// and cover none of the cells that the player is fitting.
    /// </summary>
    private static void CheckRefusalClearOfGrid(Session game, int width, int height)
    {
        game.Resize(width, height);
        var cells = game.Widget("UI_Bg_Net").SelfAndDescendants().Where(node => int.TryParse(node.Name, out _) && node.ActiveInTree).ToList();
        var fitted = cells.FirstOrDefault(cell => cell.FindChild("Icon") is { ActiveInTree: true });
        var single = game.Widget("UI_Scroll_Device/UI_Grid").Children
            .FirstOrDefault(row => row.Active && row.FindChild<Sprite>("Shape", true)?.SpriteName == "UI_BlockSize_1");
        game.Check(fitted is not null && single is not null, "a fitted device, and a spare one of a single cell to drop onto it");
        game.Press(game.PointOf(single!));
        game.Glide(EventCamera.ScreenAreaOf(fitted!)!.Value.Centre);
        game.Frames();
        game.Release();
        game.Seconds(0.3f);
        var (warning, label) = (game.Widget("UI_Net/Warning"), game.Widget("UI_Net/Warning/Label").Get<Label>()!);
        game.CheckText("UI_Net/Warning/Label", Localisation.Get("fitting.no_room_taken"));
        game.Shot($"fitting-refused-{width}x{height}");
        var box = EventCamera.ScreenAreaOf(warning)!.Value;
        var covered = cells.FirstOrDefault(cell => EventCamera.ScreenAreaOf(cell) is { } area && area.Overlaps(box));
        game.Check(covered is null, $"at {width}x{height} the refusal at {box} lies over cell {covered?.Name}");
        game.Check(!game.IsShown("UI_Net/Hint"), "the hint makes way for the refusal");

        var shown = label.Text;
        Languages.Each(known =>
        {
            label.Text = Localisation.Get("fitting.no_room_taken");
            game.Frames();
            game.Shot($"fitting-refused-{width}x{height}-{known}");
            var letters = EventCamera.ScreenAreaOf(label.Node, label.PrintedArea)!.Value;
            game.Check(label.PrintedFontSize >= (float)TextSize.Small && box.Contains(letters.Min) && box.Contains(letters.Max),
                $"at {width}x{height} the refusal in {known} is printed at {label.PrintedFontSize} px in {letters}, out of its box at {box}");
        });

        label.Text = shown;
        game.Seconds(1.5f);
        game.Check(!game.IsShown("UI_Net/Warning") && game.IsShown("UI_Net/Hint"), "the refusal goes by itself and gives the hint back");
    }

    /// <summary>Every locked cell of the grid says what opening it costs.</summary>
    private static void CheckCellPrices(Session game)
    {
        var locks = game.Widget("UI_Bg_Net").SelfAndDescendants().Where(node => node.Name == "Lock" && node.ActiveInTree).ToList();
        var isPriced = locks.Count > 0 && locks.TrueForAll(locked => locked.FindChild<Label>("Label_Amount", true) is { Node.ActiveInTree: true } label
            && int.TryParse(label.PlainText, out var price) && price > 0);
        game.Check(isPriced, "a price on each locked cell");
    }

    private static void DamageFleet(ServerData server)
    {
        foreach (var (index, ship) in server.playerData.GetFightTeam().Index())
        {
            ship.currentCoreLife = ship.CoreLife * (index + 1) / 5;
            server.playerData.AddRepairQueue(ship);
        }
    }

    /// <summary>The warehouse reads like a page: its second cell stands beside the first, not below it.</summary>
    private static void CheckReadingOrder(Session game)
    {
        var cells = game.Widget("Stock/UI_Grid").Children;
        var (first, second) = (EventCamera.ScreenAreaOf(cells[0])!.Value.Centre, EventCamera.ScreenAreaOf(cells[1])!.Value.Centre);
        game.Check(second.X > first.X && MathF.Abs(second.Y - first.Y) < 1, "the warehouse fills its rows first");
    }
}
