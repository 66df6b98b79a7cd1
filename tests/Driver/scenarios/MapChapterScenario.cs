using Velkaris.Game.Battle;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>
/// The star map comes back on the chapter of the stage just fought, whichever page it was left on, and on the page that the player
/// last turned to after any other screen.
/// </summary>
public sealed class MapChapterScenario : Scenario
{
    private const string Pages = "UI_Map/1/Scroll View";
    private const string Heading = "UI_HomePage/Chapter";
    private const string Failure = "ui1008p_Failure";

    public override void Prepare(Session game) => game.SaveRich();

    public override void Play(Session game)
    {
        game.EnterGame();
        game.DismissPopups();
        var (frontier, _) = StarMap.PlaceOf(StarMap.Stages);
        CheckChapter(game, frontier, "the map opens on the chapter of the next stage");

        // A stage of an earlier chapter, picked on its own page.
        TurnTo(game, frontier, frontier - 1);
        game.Open($"{Pages}/{frontier - 1}/3", "FightPreparePanel");
        Retreat(game);
        CheckChapter(game, frontier - 1, "after a stage, its chapter");
        game.Shot("after-earlier-stage");

        // The next stage, launched by the big button while another chapter was shown.
        TurnTo(game, frontier - 1, frontier - 2);
        game.Open("UI_HomePage/BTN_Next", "FightPreparePanel");
        Retreat(game);
        CheckChapter(game, frontier, "after the next stage, its chapter");

        // The way home through the defeat advice and the shipyard.
        TurnTo(game, frontier, frontier - 3);
        game.Open($"{Pages}/{frontier - 3}/1", "FightPreparePanel");
        game.Seconds(0.5f);
        game.Shot("briefing");
        Retreat(game, advice: "Btn_TurnWeapon");
        game.WaitForScreen("ShipyardPanel");
        game.Escape();
        game.Escape();
        game.WaitForScreen(MenuActions.Home);
        CheckChapter(game, frontier - 3, "after the advice, the chapter of the stage");
        game.Shot("after-advice");

        // Another screen leaves the page as the player turned it.
        TurnTo(game, frontier - 3, frontier - 2);
        game.Open("UI_HomePage/UI_Btn_Menu/BTN_Achievement", "AchievementPanel");
        game.Escape();
        game.WaitForScreen(MenuActions.Home);
        CheckChapter(game, frontier - 2, "after the honours, the page it was left on");
        game.Shot("after-honours");
    }

    private static void TurnTo(Session game, int from, int to)
    {
        for (var shown = from; shown != to; shown += Math.Sign(to - from))
        {
            game.Click($"{Heading}/{(to < from ? "Btn_Previous" : "Btn_Next")}");
            game.Frames(3);
        }

        CheckChapter(game, to, "the page turned to");
    }

    /// <summary>Launches from the briefing, pulls out at once, and goes through the failure window back to the map or to advice.</summary>
    private static void Retreat(Session game, string? advice = null)
    {
        game.Open("UI_Start/Btn_Start", "ui1007p_Fight");
        game.WaitForBattle();
        game.Click("BTN_Start");
        game.Seconds(1);
        game.PressKey(Key.Escape);
        game.Click("Btn_ExitConfirm");
        game.WaitUntil(() => game.CanClick($"{Failure}/BTN_Continue"), seconds: 30);
        game.Click($"{Failure}/BTN_Continue");
        game.Seconds(0.5f);
        if (advice is not null)
        {
            game.Click(advice);
            return;
        }

        game.Click($"{Failure}/BTN_Continue");
        game.WaitForScreen(MenuActions.Home);
        game.DismissPopups();
    }

    private static void CheckChapter(Session game, int chapter, string what)
    {
        game.Check(game.IsShown($"{Pages}/{chapter}"), $"{what}: the page of chapter {chapter} is shown");
        game.CheckText($"{Heading}/Name", Localisation.Get($"home.chapter.{chapter}"));
    }
}
