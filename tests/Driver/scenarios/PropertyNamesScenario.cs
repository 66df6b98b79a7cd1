using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>
/// A property has one name on every screen, in every language: each ship of the fleet reads the same on the shipyard's
/// sheet and on the refit's, and a spare device the same on the fitting screen's sheet and on the warehouse's. Two rows
/// show one property where they show one figure that no other row of either screen shows.
/// </summary>
public sealed class PropertyNamesScenario : Scenario
{
    private const string Ships = "UI_Scroll_Ship/UI_Grid";
    private const string Stock = "Stock/UI_Grid";

    public override SuiteRuns InSuite => SuiteRuns.Headless;

    public override void Prepare(Session game) => game.SaveRich();

    public override void Play(Session game)
    {
        game.EnterGame();
        game.DismissPopups();
        var home = game.TopScreen!;
        Languages.Each(_ =>
        {
            game.Open("BTN_Shipyard", "ShipyardPanel");
            CompareShips(game);
            var device = CompareSpareDevice(game);
            game.Escape();
            game.WaitForScreen(home);
            game.Open("BTN_Warehouse", "ui1013p_Warehouse");
            CompareWarehouse(game, device);
            game.Escape();
            game.WaitForScreen(home);
        });
    }

    private static void CompareShips(Session game)
    {
        var (count, paired) = (game.Widget(Ships).Children.Count(row => row.Active), 0);
        for (var ship = 1; ship <= count; ship++)
        {
            game.ScrollTo($"{Ships}/{ship}");
            game.Click($"{Ships}/{ship}");
            game.Frames(2);
            var shipyard = Figures(game, "UI_ShipMessageBg/Figures");
            game.Open("BTN_Refit", "ui1013p_Warehouse_Refit");
            game.Seconds(0.3f);
            paired += Compare(game, $"ship {ship} on the shipyard and on the refit", shipyard, Figures(game, "ui1013p_Warehouse_Refit/Ship/Rows"));
            game.Escape();
            game.WaitForScreen("ShipyardPanel");
        }

        game.Check(paired > 0, $"the shipyard and the refit share a figure ({Localisation.Language})");
    }

    /// <summary>Compares the first spare device on the fitting screen with the warehouse's, and says which it was.</summary>
    private static (string Name, List<(string Title, string Value)> Figures) CompareSpareDevice(Session game)
    {
        game.Click("BTN_Equip");
        game.Click("UI_Scroll_Device/UI_Grid/1");
        game.Frames(2);
        var device = (game.TextOf("UI_DeviceMessage/Name"), Figures(game, "UI_DeviceMessage/Figures"));
        game.Click("BTN_Done");
        return device;
    }

    private static void CompareWarehouse(Session game, (string Name, List<(string Title, string Value)> Figures) device)
    {
        foreach (var cell in game.Widget(Stock).Children.Where(cell => cell.Active).ToList())
        {
            game.ScrollTo(cell);
            game.Click(cell);
            game.Frames(2);
            if (game.TextOf("Details/Device/Label_Name") == device.Name)
            {
                var paired = Compare(game, $"{device.Name} on the fitting screen and in the warehouse", device.Figures, Figures(game, "Details/Device"));
                game.Check(paired > 0, $"the fitting screen and the warehouse share a figure of {device.Name} ({Localisation.Language})");
                return;
            }
        }

        game.Check(false, $"the warehouse holds {device.Name}");
    }

    /// <summary>The shown rows below a widget, each a title and a figure.</summary>
    private static List<(string Title, string Value)> Figures(Session game, string path) =>
        [.. from row in game.Widget(path).SelfAndDescendants()
            where row.ActiveInTree
            let title = row.FindChild<Label>("Label_Name", false)
            let value = row.FindChild<Label>("Label_Value", false)
            where title is { Node.ActiveInTree: true } && value is { Node.ActiveInTree: true } && value.PlainText != ""
            select (title.PlainText, Whole(value.PlainText))];

    // A part of a whole, as an owned ship's hull "3062 / 15000", is compared by the whole.
    private static string Whole(string figure) => figure.Split(" / ") is [_, var whole] ? whole : figure;

    private static string Show(List<(string Title, string Value)> rows) => string.Join(", ", rows.Select(row => $"{row.Title} {row.Value}"));

    /// <summary>Says how many rows it could pair.</summary>
    private static int Compare(Session game, string what, List<(string Title, string Value)> first, List<(string Title, string Value)> second)
    {
        static bool IsUnique(List<(string Title, string Value)> rows, string value) => rows.Count(row => row.Value == value) == 1;

        var pairs = (from one in first
                     where IsUnique(first, one.Value) && IsUnique(second, one.Value)
                     select (one.Title, Other: second.Single(other => other.Value == one.Value).Title, one.Value)).ToList();
        foreach (var (title, other, value) in pairs)
        {
            game.CheckEqual(title, other, $"the name of the figure {value} of {what} ({Localisation.Language}): {Show(first)} against {Show(second)}");
        }

        return pairs.Count;
    }
}
