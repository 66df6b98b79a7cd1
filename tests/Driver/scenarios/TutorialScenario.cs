using Velkaris.Game.Battle;
using Velkaris.Game.Guide;
using Velkaris.Game.Net;
using Velkaris.Game.Screens;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>From a first launch to the end of the tutorial, doing only what the hints show.</summary>
public class TutorialScenario : Scenario
{
    private const float LongestStep = 330;
    private const int RetreatStep = 13;
    private const string Khorium = "khorium";
    private const string ArmedShip = "armed ship";
    private const string RepairTaught = "repair taught";
    private const int StagesInChapter = 6;
    private const string SpeedUpDialog = "SpeedUpRepairAllPanel";

    /// <summary>A slow reader takes this long over each of the repair lesson's words, in seconds.</summary>
    private const float SlowRead = 90;

    /// <summary>The fitting lesson has fitted its gun: the dialog after the drop waits for a tap.</summary>
    private static readonly (UserGuildEmun, int) Fitted = (UserGuildEmun.Shipyard1, 7);

    /// <summary>The repair lesson waits for its speed-up to be confirmed, which it asks only of a ship in the docks.</summary>
    private static readonly (UserGuildEmun, int) SpeedingUp = (UserGuildEmun.Repair, 8);

    protected static readonly string[] ResultButtons = ["ui1009p_Vitory/BTN_Continue", "ui1008p_Failure/BTN_Continue"];

    private bool _hasRetreated;
    private bool _hasAskedToLeave;

    protected static UserGuildManager Director => UserGuildManager.Instance;

    private static long KhoriumHeld => PlayerData.Instance.khorium;

    public override void Play(Session game)
    {
        game.WaitForTitle();
        if (game.Launch == 0)
        {
            game.Remember(Khorium, KhoriumHeld);
            game.Remember(ArmedShip, 0L);
            game.Remember(RepairTaught, false);
        }

        game.EnterGame();
        var (position, deadline) = ((UserGuildEmun.None, -1), 0f);
        while (UserGuildManager.IsUserGuide() || !game.IsShown("HomePanelStandalone") || SceneManager.instance.IsSwitching)
        {
            if (Director.Position != position)
            {
                (position, deadline) = (Director.Position, Time.Real + LongestStep);
                _hasRetreated |= position == (UserGuildEmun.Level1, RetreatStep);
                NoteLesson(game, position);
                CheckStageMarks(game);
                game.Check(KhoriumHeld >= game.Recall<long>(Khorium), "the tutorial spends no khorium");
                game.Remember(Khorium, KhoriumHeld);
            }

            game.Check(Time.Real < deadline, $"the tutorial is stuck at {position}");
            AskToLeaveOnce(game);
            Meddle(game);
            FollowHint(game);
            game.Frames();
        }

        game.Seconds(1);
        game.Shot("end");
        game.Check(!Director.Overlay!.Node.Active, "the overlay is gone");
        game.Check(PlayerData.Instance.GetFightTeam() is [_, _] team &&
            team.SelectMany(ship => ship.GetAllDevices()).Any(device => device.tacticalMarking), "two ships fly, one with the beam");
        game.Check(PlayerData.Instance.GetFightTeam().Any(ship => ship.uniqueId == game.Recall<long>(ArmedShip)),
            "the ship that the fitting lesson armed flies");
        CheckStageMarks(game);
        CheckOutcome(game);
    }

    /// <summary>Remembers, across restarts, which ship the fitting lesson armed and whether the repair lesson had a ship to hurry.</summary>
    private static void NoteLesson(Session game, (UserGuildEmun, int) position)
    {
        if (position == Fitted)
        {
            game.Remember(ArmedShip, PlayerPackageLibrary.Instance.GetAllSpaceships()[0].uniqueId);
        }

        if (position == SpeedingUp)
        {
            game.Remember(RepairTaught, true);
            CheckDialogUncovered(game);
            CheckShipOffered(game);
        }
    }

    /// <summary>
    /// However long the player took over the words before it, the dialog offers a ship that the docks are still working on,
    /// and the price that the confirmation will take: nothing, as the officer promised.
    /// </summary>
    private static void CheckShipOffered(Session game)
    {
        var rows = game.Widget($"{SpeedUpDialog}/Ships/Scroll View/UI_Grid").Children.Where(row => row.Active).ToArray();
        game.Check(rows.Length > 0 && PlayerData.Instance.repairQueueCount > 0, "the speed-up dialog offers a ship in the docks");
        foreach (var row in rows)
        {
            string Text(string name) => row.Find(name)!.GetInChildren<Label>()!.PlainText;
            game.Check(Text("Time").Any(digit => digit is >= '1' and <= '9'), $"{Text("Name")} has time left to hurry, not {Text("Time")}");
        }

        game.CheckText($"{SpeedUpDialog}/Price", Localisation.Get("price.free"));
    }

    /// <summary>With the speed-up dialog open, nothing that the lesson lifted on the screen beneath lies over its buttons.</summary>
    private static void CheckDialogUncovered(Session game)
    {
        game.WaitUntil(() => game.IsShown("SpeedUpRepairAllPanel/UI_Khorium/Btn_No"), what: "the speed-up dialog");
        game.Seconds(1.5f);
        game.Shot("speed-up-in-lesson");
        var lifted = game.Widget("FightPreparePanel").SelfAndDescendants()
            .Where(node => node.ActiveInTree && node.Layer == LayerManager.guildLayer && EventCamera.ScreenAreaOf(node) is not null);
        foreach (var button in (string[])["Btn_No", "Btn_Yes"])
        {
            var area = EventCamera.ScreenAreaOf(game.Widget($"SpeedUpRepairAllPanel/UI_Khorium/{button}"))!.Value;
            var over = lifted.Where(node => EventCamera.ScreenAreaOf(node)!.Value.Overlaps(area)).Select(node => node.Path).ToArray();
            game.Check(over.Length == 0, $"the dialog's {button} is covered by {string.Join(", ", over)}");
        }
    }

    /// <summary>On the star map one stage is open to fight, and every stage after it shows its lock.</summary>
    private static void CheckStageMarks(Session game)
    {
        if (SceneManager.instance.IsSwitching || !game.IsShown("HomePanelStandalone/UI_Map"))
        {
            return;
        }

        var icons = Enumerable.Range(1, StagesInChapter)
            .Select(map => game.FindWidget($"HomePanelStandalone/Scroll View/1/{map}/Icon")?.Get<Sprite>()?.SpriteName ?? "none")
            .ToArray();
        var open = Array.IndexOf(icons, "icon_sword");
        game.Check(icons.Count(icon => icon == "icon_sword") == 1 && icons.Skip(open + 1).All(icon => icon == "icon_lock"),
            $"the first chapter shows one open stage and locks after it, not {string.Join(' ', icons)}");
    }

    /// <summary>
    /// The first time the hand points at something on the star map, Escape asks whether to leave the game: the tutorial's
    /// mask and hands go out of sight under the question, and are back as they were once the player stays.
    /// </summary>
    private void AskToLeaveOnce(Session game)
    {
        var overlay = Director.Overlay!;
        var hand = overlay.ClickEf.Node.Find("Hand/Picture")!;
        if (_hasAskedToLeave || game.TopScreen != MenuActions.Home || SceneManager.instance.IsSwitching || !overlay.ClickEf.Node.ActiveInTree
            || overlay.TalkDialogPanel.ActiveInTree)
        {
            return;
        }

        _hasAskedToLeave = true;
        game.Seconds(1.1f);
        game.Check(EventCamera.ScreenAreaOf(hand) is not null && EventCamera.ScreenAreaOf(overlay.Mask) is not null, "the hand points over the mask");
        game.PressKey(Key.Escape);
        game.WaitUntil(() => game.IsShown("QuitPanel"), what: "the question whether to leave");
        game.Seconds(0.3f);
        game.Shot("asked-to-leave");
        game.Check(EventCamera.ScreenAreaOf(hand) is null && EventCamera.ScreenAreaOf(overlay.Mask) is null,
            "the tutorial's hand and mask are out of sight under the question whether to leave");
        game.Click("QuitPanel/Btn_Cancel");
        game.WaitUntil(() => !game.IsShown("QuitPanel"));
        game.Frames(2);
        game.Check(overlay.ClickEf.Node.ActiveInTree && EventCamera.ScreenAreaOf(hand) is not null, "the hand points again once the player stays");
    }

    /// <summary>Runs before each look at the hints.</summary>
    protected virtual void Meddle(Session game)
    {
    }

    protected virtual void CheckOutcome(Session game)
    {
        game.Check(_hasRetreated || game.Launch > 0, "the first battle lasts until its scripted retreat");
        game.CheckEqual(6, PlayerData.Instance.BattleIndex);
        game.Check(game.Recall<bool>(RepairTaught), "the fourth battle leaves a ship in the docks for the repair lesson");
    }

    protected static Vector2 OnScreen(Vector3 point) => Director.Node.Get<Camera>()!.WorldToScreen(point).XY;

    protected static void FollowHint(Session game)
    {
        var overlay = Director.Overlay!;
        if (SceneManager.instance.IsSwitching || LoadDataController.Instance is not null)
        {
            return;
        }

        if (overlay.TalkDialogPanel.ActiveInTree)
        {
            game.WaitUntil(() => overlay.ContinueHint.Active);
            Look(game, Director.Position.Block == UserGuildEmun.Repair ? SlowRead : 0.2f);
            CheckStagesReadable(game);
            game.Click(Screen.Size / 2);
        }
        else if (overlay.ClickEf.Node.ActiveInTree)
        {
            Look(game, 0.6f);
            Array.ForEach(ResultButtons, button => CheckHandBesideLabel(game, button));
            game.Click(OnScreen(overlay.ClickEf.Node.Position));
        }
        else if (overlay.DragEf.Node.ActiveInTree)
        {
            Look(game, 1);
            game.Drag(OnScreen(overlay.dragOrigin), OnScreen(overlay.dragTarget), frames: 20);
        }
        else if (!overlay.Node.Active)
        {
            ActUnguided(game);
        }
    }

    // Where nothing is pointed at, a player presses the one bright button, and sends ships that stand idle against the enemy.
    private static void ActUnguided(Session game)
    {
        if (ResultButtons.Append("ui1007p_Fight/BTN_Start").FirstOrDefault(game.CanClick) is { } button)
        {
            game.Click(WidgetActions.ReachOf(game.Widget(button))!.Value);
        }
        else if (GameProxy.Instance.GameData is { isPlaying: true, isGuideLevel: false } && FightEventSystem.Existing is { isUseEvent: true } &&
            game.Fleet.Find(ship => ship.GetTarget() is null && IsInView(game, ship)) is { } idle &&
            game.Enemies.Find(enemy => IsInView(game, enemy)) is { } target)
        {
            game.Drag(game.PointOf(idle), game.PointOf(target));
        }

        game.Frames(5);
    }

    /// <summary>A dialog over the star map leaves every stage's number and name readable.</summary>
    private static void CheckStagesReadable(Session game)
    {
        if (game.TopScreen != MenuActions.Home || EventCamera.ScreenAreaOf(Director.Overlay!.TalkDialogPanel) is not { } dialog)
        {
            return;
        }

        foreach (var label in game.Widget($"{MenuActions.Home}/Scroll View").GetAllInChildren<Label>())
        {
            game.Check(EventCamera.ScreenAreaOf(label.Node) is not { } area || !area.Overlaps(dialog), $"the dialog leaves \"{label.PlainText}\" readable");
        }
    }

    /// <summary>A hand that points at a result screen's button, when one is shown, leaves the button's label readable.</summary>
    private static void CheckHandBesideLabel(Session game, string button)
    {
        var hand = Director.Overlay!.ClickEf.Node.Find("Hand/Picture");
        if (hand is not { ActiveInTree: true } || game.FindWidget(button) is not { ActiveInTree: true } shown
            || EventCamera.ScreenAreaOf(hand) is not { } covered || EventCamera.ScreenAreaOf(shown) is not { } area)
        {
            return;
        }

        var label = shown.Find("Label")!.Get<Label>()!;
        var share = label.PrintedSize.X / shown.Get<Widget>()!.Width;
        var half = new Vector2(area.Size.X * share / 2, area.Size.Y / 2);
        game.Check(!covered.Overlaps(new Area(area.Centre - half, area.Centre + half)), $"the hand leaves \"{label.PlainText}\" readable");
    }

    private static bool IsInView(Session game, Core ship) =>
        ship.IsLiving() && game.PointOf(ship) is var point && new Rect(0, 0, Screen.Width, Screen.Height).Contains(point) &&
        !EventCamera.IsOverWidget(point);

    private static void Look(Session game, float seconds)
    {
        game.Seconds(seconds);
        game.Shot($"{(int)Director.Position.Block:00}-{Director.Position.Step:00}{(Director.Overlay!.TalkDialogPanel.Active ? "-dialog" : "-hint")}");
    }
}

/// <summary>The tutorial with the game closed and opened again at every checkpoint.</summary>
public sealed class TutorialRestartsScenario : TutorialScenario
{
    private (UserGuildEmun, int)? _resumedAt;

    protected override void Meddle(Session game)
    {
        var stored = (PlayerData.Instance.guideBlock, PlayerData.Instance.guideIndex);
        if ((_resumedAt ??= stored) != stored && UserGuildManager.IsUserGuide())
        {
            game.Restart();
        }
    }
}

/// <summary>The tutorial with every guided battle lost as soon as it has begun.</summary>
public sealed class TutorialDefeatsScenario : TutorialScenario
{
    protected override void Meddle(Session game)
    {
        if (GameProxy.Instance.GameData is { isPlaying: true } && FightTime.timeScale > 0)
        {
            game.Fleet.FindAll(ship => ship.IsLiving()).ForEach(game.Sink);
        }
    }

    protected override void CheckOutcome(Session game) => game.CheckEqual(1, PlayerData.Instance.BattleIndex);
}

/// <summary>The tutorial with stray clicks, drags, wheel turns and Escapes thrown in.</summary>
public sealed class TutorialStraysScenario : TutorialScenario
{
    private Dice? _dice;

    protected override void Meddle(Session game)
    {
        var dice = _dice ??= new Dice(game.Options.Seed);
        Vector2 Anywhere() => WidgetActions.Reachable().ToArray() is { Length: > 0 } widgets && dice.Value < 0.3f
            ? widgets[dice.Range(0, widgets.Length)].Point
            : new Vector2(dice.Value, dice.Value) * Screen.Size;

        while (UserGuildManager.IsUserGuide() && dice.Value < 0.6f)
        {
            switch (dice.Range(0, 6))
            {
                case 0: game.Drag(Anywhere(), Anywhere(), frames: 3); break;
                case 1: game.Wheel(Anywhere(), dice.Range(-2, 3)); break;
                case 2: Escape(game); break;
                default: game.Click(Anywhere()); break;
            }
        }
    }

    protected override void CheckOutcome(Session game)
    {
    }

    private static void Escape(Session game)
    {
        game.PressKey(Key.Escape);
        game.Seconds(0.3f);
        if (game.IsShown("QuitPanel"))
        {
            game.Click("QuitPanel/Btn_Cancel");
            game.WaitUntil(() => !game.IsShown("QuitPanel"));
        }
    }
}
