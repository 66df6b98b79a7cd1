/*
 * Walks the side roads in one long pass over two launches. The first launch plays on a rich save:
 * a training fight from the shipyard, three lost battles whose failure screens each offer a
 * different piece of advice, an attempt to start with an empty team, and at last the reset, which
 * ends in a restart. The second launch only reads what the reset left behind. Each stretch returns
 * to the home screen before the next begins, so the order of the steps matters: a step that ends
 * elsewhere breaks the one after it.
 */
using Velkaris.Game.Battle;
using Velkaris.Game.Guide;
using Velkaris.Game.Net;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>The side roads of the menus: training, the advice after a defeat, the ship dealer, another team, and the reset.</summary>
public sealed class DetoursScenario : Scenario
{
    private const string Battle = "ui1007p_Fight";

    // The back key is heard at most once a second.
    private const float BackKeyInterval = 1.1f;

    // How far inside the screen's edges the practice target stands, in screen heights.
    private const float TargetInset = 0.15f;

    private static readonly string[] TrainingPanels = ["UI_TestData", "UI_TimePos_Train", "BTN_Exit", "UI_Show", "UI_Skill"];

    public override void Prepare(Session game)
    {
        // Only the first launch writes a save. Writing one again after the restart would cover up
        // the result of the reset, which the second launch is there to check.
        if (game.Launch == 0)
        {
            game.SaveRich();
        }
    }

    public override void Play(Session game)
    {
        if (game.Launch > 0)
        {
            game.WaitForTitle();
            game.CheckEqual((1, UserGuildEmun.Level1), (PlayerData.Instance.Level, PlayerData.Instance.guideBlock), "the player after a reset");
            return;
        }

        game.EnterGame();
        game.Open("BTN_Shipyard", "ShipyardPanel");
        game.Click("UI_Scroll_Ship/UI_Grid/2");
        // Kept so that, after training, the shipyard can be seen to show the same ship again.
        var trained = game.TextOf("ShipyardPanel/Title/Name");
        var hits = new List<int>();
        // Counts a hit only while there is exactly one enemy and the damage bears its key, so
        // damage to the player's own ship stays out of the sums. The delegate is held in a
        // variable because the same one is handed over again to end the listening.
        Action<int, UIDamageType, string, Vector3> count = (damage, _, key, _) =>
        {
            if (game.Enemies is [var target] && key == target.GetKey())
            {
                hits.Add(damage);
            }
        };
        // Listening starts before the training opens; a hit missed here would make the sum fall
        // short of the record's total.
        GameProxy.Instance.RegisterListener(FIGHT_MESSAGE.UI_GAME_DAMAGE, count);
        game.Open("BTN_Training", Battle);
        CheckTargetInSight(game);
        CheckFigures(game, hits);
        GameProxy.Instance.UnRegisterListener(FIGHT_MESSAGE.UI_GAME_DAMAGE, count);
        game.Shot("training");
        Leave(game);
        game.WaitForScreen("ShipyardPanel");
        game.CheckText("ShipyardPanel/Title/Name", trained);
        game.Open("BTN_Return", MenuActions.Home);

        FollowAdvice(game, "Btn_TurnEquip", "RechargePanel");
        game.Open("Header/Btn_Back", MenuActions.Home);

        FollowAdvice(game, "Btn_TurnWeapon", "ShipyardPanel");
        game.Click("BTN_Done");
        game.Open("BTN_Return", MenuActions.Home);

        FollowAdvice(game, "Btn_TurnShip", "ShipRechargePanel");
        var ships = PlayerPackageLibrary.Instance.GetSpaceshipCount();
        // The purchase is tried only when the button is shown; the count taken beforehand must
        // then have grown by exactly one.
        if (game.IsShown("Btn_Buy"))
        {
            game.Open("Btn_Buy", "RewardPanel");
            game.DismissPopups();
            game.CheckEqual(ships + 1, PlayerPackageLibrary.Instance.GetSpaceshipCount());
        }

        game.Open("Header/Btn_Back", MenuActions.Home);
        game.Open("UI_HomePage/BTN_Next", "FightPreparePanel");
        game.Click("Teams/2");
        game.CheckModel();
        // A plain click, since no new screen is expected: the refusal must leave the preparation
        // panel on top.
        game.Click("UI_Start/Btn_Start");
        game.Check(game.IsShown("Warning") && game.TopScreen == "FightPreparePanel", "an empty team is refused in words");
        game.Open("Header/Btn_Back", MenuActions.Home);

        game.Open("BTN_Setting", "SettingPanel");
        game.Open("Btn_Reset", "ConfirmPanel");
        game.Click("ConfirmPanel/Btn_Yes");
        game.Check(App.IsQuitRequested);
        game.Restart();
    }

    /// <summary>The practice target stands on the screen, clear of its edges and of the panels around it.</summary>
    private static void CheckTargetInSight(Session game)
    {
        game.Seconds(1);
        // The inset is measured in screen heights on both axes: at a height of 1080 it is 162
        // pixels from every edge.
        var inset = new Vector2(Screen.Height * TargetInset);
        foreach (var ship in game.Enemies.FindAll(enemy => enemy.IsLiving()))
        {
            var point = game.PointOf(ship);
            var cover = TrainingPanels.FirstOrDefault(panel =>
                game.IsShown(panel) && EventCamera.ScreenAreaOf(game.Widget(panel)) is { } area && area.Contains(point));
            // Clamping leaves a point unchanged only if it already lies within the inset, so
            // equality is the test for being inside.
            game.Check(point == Vector2.Clamp(point, inset, Screen.Size - inset) && cover is null,
                $"the practice target at {point} stands well inside the screen and under no panel{(cover is null ? "" : $", not under {cover}")}");
        }
    }

    /// <summary>
    /// The firing-range figures are the ship's record, which holds every hit on the target. A number that floats up
    /// adds up the quick hits on one ship, so it may well be more than the largest single hit.
    /// </summary>
    private static void CheckFigures(Session game, List<int> hits)
    {
        var record = GameProxy.Instance.Record.playerDatas[0];
        game.WaitUntil(() => hits.Count >= 10, seconds: 20, "the practice ship hits its target");
        // Compared straight after the wait, with no game time let by in between, so that no
        // further hit comes between the two sides.
        game.CheckEqual((hits.Sum(), hits.Max()), (record.totalDamage, record.maxDamage), "the record's total and largest hit");
        game.WaitUntil(() => Shown(game) == (record.perDamage, record.maxDamage, record.totalDamage, record.hotDamage,
            record.electricDamage, record.kineticDamage), seconds: 1, "the panel shows the record");
    }

    private static (int, int, int, int, int, int) Shown(Session game)
    {
        // The order must match the tuple of record fields in CheckFigures, as the two are compared
        // place by place.
        return (Figure("Label_PerDamage"), Figure("Label_MaxDamage"), Figure("Label_TotalDamage"), Figure("Label_HotDamage"),
            Figure("Label_ElectDamage"), Figure("Label_KinectDamage"));

        // Text that is not a whole number gives -1, so an empty label is not mistaken for a figure
        // of 0.
        int Figure(string label) => int.TryParse(game.TextOf($"UI_DamageData/{label}"), out var figure) ? figure : -1;
    }

    private static void Leave(Session game)
    {
        game.Click($"{Battle}/BTN_Exit");
        game.Seconds(0.5f);
        // The question is answered only if its button can be clicked; otherwise the exit click
        // alone has to be enough, and the caller's wait for the next screen shows whether it was.
        if (game.CanClick("Btn_ExitConfirm"))
        {
            // Practice is never counted, so its question must not say the battle will be lost.
            var question = GameProxy.Instance.Record.isTrain ? "battle.retreat.practice" : "battle.retreat.question";
            game.CheckText("UI_ExitConfirm/Frame/Label", Localisation.Get(question));
            game.Click("Btn_ExitConfirm");
        }
    }

    /// <summary>
    /// Loses a battle on purpose by starting it and retreating at once, then follows the given
    /// advice button from the failure screen to the screen it should open. It must be called from
    /// the home screen, and leaves the caller to find the way back there.
    /// </summary>
    private static void FollowAdvice(Session game, string advice, string screen)
    {
        game.Open("UI_HomePage/BTN_Next", "FightPreparePanel");
        game.Open("UI_Start/Btn_Start", Battle);
        game.WaitUntil(() => game.IsShown("UI_Dialog"), seconds: 5, "the briefing");
        game.PressKey(Key.Escape);
        game.Check(!game.IsShown("UI_Dialog") && !game.IsShown("UI_ExitConfirm"), "the back key puts the briefing away before it asks to retreat");
        game.Seconds(BackKeyInterval);
        game.Click($"{Battle}/BTN_Start");
        Leave(game);
        game.WaitForScreen("ui1008p_Failure");
        game.Click("ui1008p_Failure/BTN_Continue");
        game.Open(advice, screen);
        game.CheckModel();
    }
}
