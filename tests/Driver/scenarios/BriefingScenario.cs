using System.Globalization;
using Velkaris.Game.Data;
using Velkaris.Game.Net;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>
/// The briefing of the last stage, which has more kinds of enemy than a row holds: the row scrolls and stays in its section.
/// Every stage's briefing text fits its box at its full size, in every language.
/// </summary>
public sealed class BriefingScenario : Scenario
{
    private const string Enemies = "Enemies/Scroll/Items";

    public override SuiteRuns InSuite => SuiteRuns.Both;

    // The second and third ships of the team are in dock.
    public override void Prepare(Session game) => game.SaveRich(server =>
    {
        foreach (var ship in server.playerData.GetFightTeam().Skip(1).Take(2))
        {
            ship.currentCoreLife = ship.CoreLife / 2;
            server.playerData.AddRepairQueue(ship);
        }
    });

    public override void Play(Session game)
    {
        game.EnterGame();
        game.DismissPopups();
        game.Open("UI_HomePage/BTN_Next", "FightPreparePanel");
        game.Seconds(0.5f);
        game.Shot("briefing");
        CheckBriefingsFit(game);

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
        for (var tries = 0; tries < 3 && game.TopScreen != "FightPreparePanel"; tries++)
        {
            game.Escape();
            game.Seconds(0.5f);
        }

        game.WaitForScreen("FightPreparePanel");

        // A repairing ship's button offers to finish that ship's repair only.
        var team = PlayerData.Instance.GetFightTeam();
        game.Open("UI_PlayerMsg/UI_Player_Grid/2", "SpeedUpRepairAllPanel");
        game.Seconds(0.5f);
        game.Shot("hurry-one-ship");
        game.CheckEqual(1, game.Widget("SpeedUpRepairAllPanel/Ships/Scroll View/UI_Grid").Children.Count(row => row.Active), "the ships offered");
        game.CheckText("SpeedUpRepairAllPanel/Ships/Scroll View/UI_Grid/1/Name", Localisation.GetOrKeep(team[1].name));
        game.Click("SpeedUpRepairAllPanel/Btn_Yes");
        game.CheckModel();
        game.Check(team[1].currentCoreLife == team[1].CoreLife && team[2].currentCoreLife < team[2].CoreLife, "only that ship is whole");
    }

    private static void CheckBriefingsFit(Session game)
    {
        var box = game.Widget("Mission/Briefing").Get<Label>()!;
        var shown = box.Text;
        var keys = LevelDataLibrary.Instance.All.Select(level => level.Dialog).OfType<string>().ToList();
        Languages.Each(known =>
        {
            foreach (var key in keys)
            {
                box.Text = Localisation.Get(key);
                game.Check(box.PrintedFontSize >= (float)box.FontSize, $"the briefing {key} fits its box in {known} unshrunk: {box.PrintedFontSize} of {(float)box.FontSize}");
            }
        });

        box.Text = shown;
    }
}
