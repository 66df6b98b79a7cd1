using Velkaris.Game.Data;

namespace Velkaris.Driver;

/// <summary>
/// At the size that the interface is laid out for, every stage's name on the star map and every offer's name in the shop
/// fits its plate or card, in every language, without being shrunk below the smallest type size.
/// </summary>
public sealed class NamesFitScenario : Scenario
{
    private const int LayoutWidth = 1280;
    private const int LayoutHeight = 720;
    private const float Smallest = (float)TextSize.Small;

    private const string Pages = "UI_Map/1/Scroll View";

    // A plate stands off the sky just outside it by at least this much light (of 255), at its edge or just within.
    private const float EdgeContrast = 20;
    private const int EdgeReach = 3;
    private const int Outside = 8;

    public override SuiteRuns InSuite => SuiteRuns.Both;

    public override void Prepare(Session game) => game.SaveRich();

    public override void Play(Session game)
    {
        game.Resize(LayoutWidth, LayoutHeight);
        game.EnterGame();
        game.DismissPopups();
        var stages = Enumerable.Range(1, StarMap.Stages).Select(stage => DataManager.Instance.OnGetLevelById(stage)!.battleName).ToList();
        var page = StarMap.PlaceOf(StarMap.Stages).Chapter;
        CheckAll(game, game.Widget($"{Pages}/{page}/1/Plate/Name").Get<Label>()!, stages);
        for (CheckPlatesStandOut(game, page); page > 1; CheckPlatesStandOut(game, --page))
        {
            game.Click("UI_HomePage/Chapter/Btn_Previous");
            game.Frames(3);
        }

        game.Open("BTN_Shop", "RechargePanel");
        game.Seconds(0.5f);
        game.Shot("shop");
        var card = game.Widget("Wares/Name").Get<Label>()!;
        CheckAll(game, card, [.. ShopItemsLibrary.Instance.All.Select(offer => offer.Name)]);
    }

    /// <summary>With a window, each stage's plate on the page stands off the sky, where the sky is dark too.</summary>
    private static void CheckPlatesStandOut(Session game, int page)
    {
        if (game.Window is null)
        {
            return;
        }

        game.Seconds(0.5f);
        game.Shot($"chapter-{page}");
        game.Check(game.IsShown($"{Pages}/{page}"), $"the page of chapter {page} is shown");
        var pixels = game.Window.Capture();
        float Light(int x, int y)
        {
            var index = ((Screen.Height - 1 - y) * Screen.Width + x) * 4;
            return 0.299f * pixels[index] + 0.587f * pixels[index + 1] + 0.114f * pixels[index + 2];
        }

        for (var map = 1; map <= StarMap.StagesInChapter; map++)
        {
            var plate = game.Widget($"{Pages}/{page}/{map}/Plate");
            var area = EventCamera.ScreenAreaOf(plate.GetInChildren<Sprite>()!.Node)!.Value;
            var (x, y) = ((int)area.At(new Vector2(0, 0.5f)).X, (int)area.At(new Vector2(0, 0.5f)).Y);
            var outside = Light(x - Outside, y);
            var edge = Enumerable.Range(-EdgeReach, (2 * EdgeReach) + 1).Max(dx => MathF.Abs(Light(x + dx, y) - outside));
            game.Check(edge >= EdgeContrast, $"the plate of stage {page}-{map} has an edge that shows against the sky");
        }
    }

    /// <summary>Writes each text into the label in turn, in each language.</summary>
    private static void CheckAll(Session game, Label label, List<string> keys)
    {
        var shown = label.Text;
        List<string> shrunk = [];
        Languages.Each(known =>
        {
            foreach (var key in keys)
            {
                label.Text = Localisation.Get(key);
                if (label.PrintedFontSize < Smallest)
                {
                    shrunk.Add($"\"{label.Text}\" ({known}, {label.PrintedFontSize} px)");
                }
            }
        });

        label.Text = shown;
        game.Frames();
        game.Check(shrunk.Count == 0, $"{label.Node.Path} shrinks {string.Join(", ", shrunk)}");
    }
}
