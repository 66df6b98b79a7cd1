/*
 * Plays one battle through keys, clicks and drags, from its start to a withdrawal and on to the
 * shipyard. Play first lets several ships deal damage, then opens and dismisses the exit question
 * before confirming it. On the failure window it calls CheckStatistics, which must hand that
 * window back on top, because the advice page is reached from there.
 */
using Velkaris.Game.Battle;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>Leaves a large battle by the back key, and goes through the failure window.</summary>
public sealed class RetreatScenario : Scenario
{
    private const int Stage = 13;

    // The back key is heard at most once a second.
    private const float BackKeyInterval = 1.1f;

    public override void Prepare(Session game) => game.SaveRich();

    public override void Play(Session game)
    {
        game.WaitForTitle();
        game.EnterBattle(Stage);
        game.Click("BTN_Start");
        game.Seconds(3);
        game.Click(game.PointOf(game.Fleet[0]));
        // At least three ships must have dealt damage, so that the statistics later have more than
        // zeros to show.
        game.WaitUntil(() => GameProxy.Instance.Record.playerDatas.Count(record => record.totalDamage > 0) > 2, seconds: 60);
        game.Wheel(Screen.Size / 2, 3);
        for (var shot = 1; shot <= 3; shot++)
        {
            game.Seconds(2);
            // The mean is taken over ships, not sides, and anew for each shot because they move:
            // one ship at x = 0 and three at x = 100 give 75.
            PanTo(game, game.Fleet.Concat(game.Enemies).Aggregate(Vector3.Zero, (sum, ship) => sum + ship.Node.Position)
                / (game.Fleet.Count + game.Enemies.Count));
            game.Shot($"fight-{shot}");
        }

        // Three presses should open, close and reopen the question. This first one has no check of
        // its own: if it went unheard, the second would open the question and fail the next check.
        game.PressKey(Key.Escape);
        game.Shot("retreat");
        game.Seconds(BackKeyInterval);
        game.PressKey(Key.Escape);
        game.Check(!game.IsShown("UI_ExitConfirm") && GameProxy.Instance.Record.isPlaying, "the back key takes the question back");
        game.Seconds(BackKeyInterval);
        game.PressKey(Key.Escape);
        game.Check(game.IsShown("UI_ExitConfirm"), "the back key asks again");
        game.Click("UI_ExitConfirm/UI_Background");
        game.Check(!game.IsShown("UI_ExitConfirm") && GameProxy.Instance.Record.isPlaying, "a click beside the question calls it off");
        game.Click("BTN_Exit");
        game.Click("Btn_ExitConfirm");

        game.WaitUntil(() => game.CanClick("ui1008p_Failure/BTN_Continue"), seconds: 30);
        game.Seconds(1.5f);
        game.Shot("failure");
        var backdrop = EventCamera.ScreenAreaOf(game.Widget("ui1008p_Failure/Backdrop/Band"));
        // Two opposite corners are enough for a rectangle; on a 1280x720 screen they are (0, 0)
        // and (1279, 719).
        game.Check(backdrop is { } area && area.Contains(Vector2.Zero) && area.Contains(Screen.Size - Vector2.One), "the battle is covered up to the screen's edges");
        game.CheckEqual(4, game.Widget("UI_ShipGrid").Children.Count);
        game.CheckText("ui1008p_Failure/Label_Reason", Localisation.Get(DefeatReason.Withdrew));
        CheckStatistics(game);
        game.Check(!game.CanClick("Btn_TurnWeapon"), "the advice is on the second page");
        game.Click("BTN_Continue");
        game.Hover("Btn_TurnWeapon");
        game.Shot("advice");
        game.Click("Btn_TurnWeapon");
        game.Widget("ShipyardPanel");
        game.WaitUntil(() => !SceneManager.instance.IsSwitching);
    }

    /// <summary>Each ship's row carries what it dealt, and the bars are measured against the best of them.</summary>
    private static void CheckStatistics(Session game)
    {
        game.Click("BTN_Count");
        game.WaitForScreen(ResultViewPresenter.StatisticsWindow);
        game.Seconds(0.5f);
        game.Shot("statistics");
        var record = GameProxy.Instance.Record;
        var rows = game.Widget("Ours/List/Scroll View/UI_Grid").Children.Where(row => row.Active).ToList();
        game.CheckEqual(record.playerDatas.Count, rows.Count, "a row for each ship of the fleet");
        // Zip pairs by position and drops any surplus silently, hence the count check before it.
        foreach (var (row, ship) in rows.Zip(record.playerDatas))
        {
            var shown = row.FindChild<Label>("Label_DamageAmount", true)?.PlainText;
            game.CheckEqual(ship.totalDamage.ToText(), shown, $"the damage of {ship.spaceship.name}");
        }

        game.CheckEqual(record.playerDatas.Max(ship => ship.totalDamage), record.maxDamageCount, "the scale of the bars");
        game.Escape();
        game.WaitForScreen("ui1008p_Failure");
    }

    private static void PanTo(Session game, Vector3 point)
    {
        // The drag is as long as the point's distance from the centre: on a 1280x720 screen, a
        // point at (900, 300) gives (-260, 60), and one already centred gives no movement.
        var way = Screen.Size / 2 - game.ScreenPoint(point);
        var grip = Screen.Size * new Vector2(0.5f, 0.08f);
        game.Drag(grip, grip + way);
    }
}
