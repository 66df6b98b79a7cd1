/*
 * Works through the Gallery scene's buttons, tabs, value fields, list and drag-and-drop slot by
 * simulated input, checking what each one reports. Play runs the groups in a fixed order on one
 * scene, so each helper starts from what the last one left behind. It then resizes the window
 * twice, clicking Launch and taking a picture each time.
 */
using Velkaris.Game.UI;

namespace Velkaris.Driver;

/// <summary>Works every widget of the theme with the mouse, and pictures them in windows of three shapes.</summary>
public sealed class GalleryScenario : Scenario
{
    public override SuiteRuns InSuite => SuiteRuns.Both;

    public override string StartScene => "Gallery";

    public override void Play(Session game)
    {
        game.Seconds(2);
        game.Shot("gallery");
        PressButtons(game);
        SetValues(game);
        ScrollList(game);
        DropItem(game);
        foreach (var (width, height) in new[] { (1024, 768), (2560, 1080) })
        {
            game.Resize(width, height);
            game.Click("Launch");
            game.Shot($"gallery-{width}x{height}");
        }
    }

    private static void PressButtons(Session game)
    {
        List<string> clicked = [];
        foreach (var name in new[] { "Launch", "Refit", "Scrap" })
        {
            // Each handler captures its own name, so the list records which buttons fired and in
            // what order.
            game.Widget(name).Get<Button>()!.Clicked.Add(() => clicked.Add(name));
        }

        game.Click("Launch");
        game.Drag(game.PointOf("Scrap"), game.CentreOf("Launch"));
        game.Click("Refit");
        game.CheckText("Warning/Label", Localisation.Get("gallery.locked"));

        // The point is taken before the loading box covers the button, so the click can be aimed
        // at the same place afterwards.
        var launch = game.PointOf("Launch");
        MessageManager.Instance!.ShowLoadingBox();
        game.Click(launch);
        MessageManager.Instance.CloseLoadingBox();
        // Four presses must leave one entry: only the first click on Launch counts, not the drag
        // off Scrap, the locked Refit or the click under the loading box.
        game.Check(clicked is ["Launch"], "a button that is left before the release, disabled or covered takes no click");

        game.Click("Devices");
        game.Check(game.IsShown("Devices/Selected") && !game.IsShown("Ships/Selected"), "one tab of a group is on");
    }

    private static void SetValues(Session game)
    {
        game.Click("Trails");
        game.Check(!game.Widget("Trails").Get<Toggle>()!.Value);
        // Pulled far enough left to reach the slider's lower end, where the value must be exactly
        // 0.
        game.DragBy("Power", new Vector2(-400, 0));
        game.CheckEqual(0, game.Widget("Power").Get<Slider>()!.Value);

        game.TypeInto("Right/Name", "[gold]Morning Star");
        // Twelve characters are kept, and the six of [gold] count among them as ordinary text.
        game.CheckText("Right/Name/Label", "[gold]Mornin");
        game.TypeInto("Code", "1234");
        game.PressKey(Key.Backspace);
        // Four digits less one leave three, each shown as a dot.
        game.CheckText("Code/Label", "•••");

        game.Click("Stance");
        game.Check(!game.CanClick("Launch"), "an open list shields the screen");
        game.Hover("gallery.stance.roam");
        game.Shot("gallery-dropdown");
        game.Click("gallery.stance.roam");
        game.CheckText("Stance/Label", Localisation.Get("gallery.stance.roam"));
    }

    private static void ScrollList(Session game)
    {
        var clicks = 0;
        // One counter serves all rows, so the later total of 1 also shows that no other row was
        // clicked.
        Array.ForEach(game.Widget("List").GetAllInChildren<Button>(), row => row.Clicked.Add(() => clicks++));
        game.Check(!game.CanClick("List/11"), "a clipped row is out of reach");
        game.DragBy("List/6", new Vector2(0, 400));
        game.Seconds(1);
        game.Check(clicks == 0 && !game.CanClick("List/0"), "a drag scrolls and clicks nothing");
        game.Click("List/11");
        game.CheckEqual(1, clicks);

        game.DragBy("ScrollBar", new Vector2(0, 600));
        game.Check(game.CanClick("List/0"), "the bar scrolls back to the top");
        game.ScrollTo("List/11");
        game.Check(game.CanClick("List/11"), "the wheel scrolls");
    }

    private static void DropItem(Session game)
    {
        Node? dropped = null;
        // Noted before the drag, to compare with where the item rests after the drop.
        var home = game.CentreOf("Cannon");
        EventListener.Get(game.Widget("Slot")).Drop = (_, item) => dropped = item;
        game.Drag("Cannon", "Slot");
        game.Check(dropped?.Name == "Cannon" && game.CentreOf("Cannon") == home, "the slot gets the item, which then goes home");
    }
}
