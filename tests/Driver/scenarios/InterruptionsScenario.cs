/*
 * Checks that a drag cut short by a change to the window leaves the game in order. Every case goes
 * through DragThrough, which presses, glides, interrupts and only then releases. The shipyard part
 * watches the dragged device and the ship's device count; the battle part watches the touches and
 * that play goes on.
 */
using Velkaris.Game.Battle;
using Velkaris.Game.Net;

namespace Velkaris.Driver;

/// <summary>Resizing, minimising and full screen in the middle of a drag, in the shipyard and in a battle.</summary>
public sealed class InterruptionsScenario : Scenario
{
    /// <summary>
    /// Pausing and full screen undo themselves here, while the two resizes rely on DragThrough to
    /// restore the window. The order matters, as Play picks the pause by its index.
    /// </summary>
    private static readonly Action<Session>[] Interruptions =
    [
        game => game.Resize(1024, 640),
        game =>
        {
            App.SetPaused(true);
            game.Seconds(1);
            App.SetPaused(false);
        },
        game =>
        {
            game.Window?.ToggleFullScreen();
            game.Seconds(1);
            game.Window?.ToggleFullScreen();
            game.Seconds(1);
        },
        game => game.Resize(320, 200),
    ];

    public override SuiteRuns InSuite => SuiteRuns.Both;

    public override void Prepare(Session game) => game.SaveGraduate();

    public override void Play(Session game)
    {
        game.EnterGame();
        game.Open("BTN_Shipyard", "ShipyardPanel");
        game.Click("BTN_Equip");
        var ship = PlayerPackageLibrary.Instance.GetAllSpaceships()[0];
        var fitted = ship.equipLayerGroup!.GetAllRow().FindIndex(cell => cell > 1);
        var devices = ship.luaDeviceCount;
        foreach (var interrupt in Interruptions)
        {
            DragThrough(game, game.PointOf("UI_Scroll_Device/UI_Grid/1"), game.CentreOf("UI_Net/Hint"), interrupt);
            game.Check(!game.IsShown("Ghost"), "the dragged device has been let go");
            game.CheckModel();
        }

        // Losing the window is not the player letting go.
        var before = ship.luaDeviceCount;
        DragThrough(game, game.PointOf($"UI_Bg_Net/Grid/{fitted}"), game.CentreOf("UI_Scroll_Device"), Interruptions[1]);
        // The earlier drags may have added a device but not removed one, and this last one must
        // change nothing.
        game.Check(before >= devices && ship.luaDeviceCount == before, "no device has come off");

        game.Click("BTN_Done");
        game.Open("BTN_Return", MenuActions.Home);
        game.Open("UI_HomePage/BTN_Next", "FightPreparePanel");
        game.Open("UI_Start/Btn_Start", "ui1007p_Fight");
        game.Click("ui1007p_Fight/BTN_Start");
        foreach (var interrupt in Interruptions)
        {
            // Taken anew in each round, since the ship may have moved in the meantime.
            var from = game.PointOf(game.Fleet[0]);
            DragThrough(game, from, from + new Vector2(80, 40), interrupt);
            game.Check(Input.Touches.Count == 0 && GameProxy.Instance.Record.isPlaying, "the battle goes on");
        }

        game.Click(game.PointOf(game.Fleet[1]));
        game.CheckEqual(game.Fleet[1], Selection.selectedCore, "the ship selected afterwards");
        game.Shot("afterwards");
    }

    private static void DragThrough(Session game, Vector2 from, Vector2 to, Action<Session> interrupt)
    {
        game.Press(from);
        game.Glide(to);
        interrupt(game);
        game.Release();
        // Brings back the starting size, so that the next drag finds its points in the usual
        // layout.
        game.Resize(game.Options.Window.Width, game.Options.Window.Height);
    }
}
