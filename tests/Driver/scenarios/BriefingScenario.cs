using System.Globalization;
using Velkaris.Game.Net;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>The briefing of the last stage, which has more kinds of enemy than a row holds: the row scrolls and stays in its section.</summary>
public sealed class BriefingScenario : Scenario
{
    private const string Enemies = "Enemies/Scroll/Items";

    public override SuiteRuns InSuite => SuiteRuns.Both;

    public override void Prepare(Session game) => game.SaveRich();

    public override void Play(Session game)
    {
        game.EnterGame();
        game.DismissPopups();
        game.Open("UI_HomePage/BTN_Next", "FightPreparePanel");
        game.Seconds(0.5f);
        game.Shot("briefing");

        var section = EventCamera.ScreenAreaOf(game.Widget("Enemies"))!.Value;
        var cells = game.Widget(Enemies).Children.Where(cell => cell.Active).ToList();
        var last = cells[^1];
        game.Check(cells.Count > 7 && WidgetActions.ReachOf(last) is null, "the last of many enemies starts out of reach");
        game.ScrollTo(last);
        game.Seconds(0.5f);
        game.Check(game.CanClick($"{Enemies}/{last.Name}"), "a scroll brings the last enemy into reach");
        game.Check(section.Contains(EventCamera.ScreenAreaOf(last)!.Value.Centre), "and it stands inside its section");
        game.Shot("briefing-scrolled");

        // The team bar's hint says that a click fits the ship: it opens that ship's grid, not the list of ships.
        game.Click("UI_PlayerMsg/UI_Player_Grid/1");
        game.WaitForScreen("ShipyardPanel");
        game.Check(game.IsShown("UI_Scroll_Device") && game.IsShown("BTN_Done") && !game.IsShown("UI_Scroll_Ship"), "the fitting view is open");
        var shown = LuaScriptMgr.Current!.State.DoString("return require(\"Lib.Screen\").find(\"ShipyardPanel\").ship.uniqueId", "question")[0];
        game.CheckEqual(PlayerData.Instance.GetFightTeam()[0].uniqueId, Convert.ToInt64(shown, CultureInfo.InvariantCulture), "the ship fitted");
        game.Shot("fitting-from-briefing");
    }
}
