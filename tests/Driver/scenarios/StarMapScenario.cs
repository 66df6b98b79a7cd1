/*
 * Follows the star map from its last stage back to its first. Play checks the last chapter's page,
 * enters that stage from its cell and lets Admiral fight it, then clicks through the results until
 * the home screen is back. From there it pages backwards to chapter 1, and CheckPage compares each
 * page with the numbers worked out from StarMap and the player's progress.
 */
using Velkaris.Game.Net;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>
/// The star map of a player at the last stage: that stage's cell leads into its battle, which is fought to its end, and then
/// every chapter that the level table makes turns up, page by page, with its title and its stages.
/// </summary>
public sealed class StarMapScenario : Scenario
{
    private const string Pages = "UI_Map/1/Scroll View";
    private const string Heading = "UI_HomePage/Chapter";

    /// <summary>
    /// One for each outcome, since the scenario accepts a defeat as well as a victory.
    /// </summary>
    private static readonly string[] ResultButtons = ["ui1009p_Vitory/BTN_Continue", "ui1008p_Failure/BTN_Continue"];

    public override void Prepare(Session game) => game.SaveRich();

    public override void Play(Session game)
    {
        game.EnterGame();
        game.DismissPopups();
        var (chapter, map) = StarMap.PlaceOf(StarMap.Stages);
        CheckPage(game, chapter);
        game.Check(!IsOpen(game, "Btn_Next"), "the last chapter has no next one");

        game.Open($"{Pages}/{chapter}/{map}", "FightPreparePanel");
        game.Open("UI_Start/Btn_Start", "ui1007p_Fight");
        var report = new Admiral(game).Command();
        Console.WriteLine($"Stage {chapter}-{map}: {report}");
        // Home on top is not enough while a scene is still switching, so the loop goes on until
        // both have settled.
        while (game.TopScreen != MenuActions.Home || SceneManager.instance.IsSwitching)
        {
            if (ResultButtons.FirstOrDefault(game.CanClick) is { } button)
            {
                game.Click(button);
            }

            game.Seconds(1);
        }

        game.WaitForScreen(MenuActions.Home);
        game.DismissPopups();
        // Stops at 2, because each round ends with a click to the previous page; chapter 1 is
        // checked after the loop.
        for (var shown = StarMap.PlaceOf(StarMap.Stages).Chapter; shown > 1; shown--)
        {
            CheckPage(game, shown);
            game.Click($"{Heading}/Btn_Previous");
            game.Frames(3);
        }

        CheckPage(game, 1);
        game.Check(!IsOpen(game, "Btn_Previous"), "the first chapter has no previous one");
        game.CheckEqual(StarMap.Chapters, StarMap.PlaceOf(StarMap.Stages).Chapter, "the chapter of the last stage");
    }

    private static bool IsOpen(Session game, string button) => game.Widget($"{Heading}/{button}").Get<Button>()!.Interactable;

    private static void CheckPage(Session game, int chapter)
    {
        game.Check(game.IsShown($"{Pages}/{chapter}"), $"the page of chapter {chapter} is shown");
        game.CheckText($"{Heading}/Name", Localisation.Get($"home.chapter.{chapter}"));
        var first = ((chapter - 1) * StarMap.StagesInChapter) + 1;
        // The last chapter may be short: with 10 stages a chapter and 25 in all, chapter 3 starts
        // at 21 and has 5.
        var stages = Math.Min(StarMap.StagesInChapter, StarMap.Stages - first + 1);
        // Tries every cell a full chapter could have, so a surplus one is noticed too.
        var shown = Enumerable.Range(1, StarMap.StagesInChapter).Count(map => game.IsShown($"{Pages}/{chapter}/{map}"));
        game.CheckEqual(stages, shown, $"the stages on the page of chapter {chapter}");
        // Clamped to 0 for chapters not yet reached and to the full count for those behind: a
        // BattleIndex of 23 with a first stage of 21 gives 2.
        var cleared = Math.Clamp(PlayerData.Instance.BattleIndex - first, 0, stages);
        var count = Localisation.Format("home.chapter", chapter, cleared, stages);
        game.Check(string.Equals(count, game.TextOf($"{Heading}/Number"), StringComparison.OrdinalIgnoreCase), $"the heading counts {count}");
        game.Shot($"chapter-{chapter}");
    }
}
