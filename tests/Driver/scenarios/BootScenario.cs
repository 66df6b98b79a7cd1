/*
 * Runs in two launches that share remembered state. The first checks the components of two host
 * nodes, walks from the title through screens, menu and quit panel by clicks and Escape, changes
 * settings on the way, and ends in a restart. The second only compares the loaded settings with
 * what the first one chose, so the restart must stay the last step.
 */
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>The shell from a cold start: managers, scripts, screens, windows, Escape, the quit panel and the settings file.</summary>
public sealed class BootScenario : Scenario
{
    private const string Volume = "volume";

    public override SuiteRuns InSuite => SuiteRuns.Both;

    public override void Prepare(Session game) => game.SaveGraduate();

    public override void Play(Session game)
    {
        if (game.Launch > 0)
        {
            var settings = SettingManager.Instance!;
            // The 2 is the index of the quality row clicked in the first launch; the volume is
            // compared with the exact value remembered there.
            game.CheckEqual((true, game.Recall<float>(Volume), 2), (settings.EffectOpened, settings.SoundVolume, settings.ModelRanderer));
            game.CheckEqual(2, Quality.Level);
            return;
        }

        CheckComponents(game, SceneManager.GlobalServices, "LocalSQLData ServerData ResourceManager InputManager");
        CheckComponents(
            game,
            AppConst.LuaHostObjectName,
            "AppView LuaSceneManager MusicManager TimerManager NetworkManager ResourceManager ThreadManager GameManager");
        game.Check(LuaBehaviour.initialize && LuaScriptMgr.Current!.State.GetFunction("CtrlManager.Awake") is not null,
            "the scripts have started");
        game.WaitUntil(() => game.TopScreen == "HomePagePanel");
        game.EnterGame();
        game.WaitForScreen(MenuActions.Home);

        game.Open("BTN_Achievement", "AchievementPanel");
        // The list pattern demands exactly two entries, home first, so a duplicate or leftover
        // screen fails too.
        game.Check(SceneManager.instance.GetSceneStack() is [MenuActions.Home, "AchievementPanel"], "home lies below");
        game.Escape();
        game.WaitForScreen(MenuActions.Home);

        game.Open("BTN_Setting", "SettingPanel");
        game.Click("SettingPanel/Effects");
        game.Click("SettingPanel/MusicVolume");
        game.Click("SettingPanel/Quality");
        game.Click(game.Widget("Quality/Rows").Children[2]);
        // The click lands only near the middle, so the actual value is remembered; anything
        // strictly between 0.45 and 0.55 passes.
        game.Remember(Volume, SettingManager.Instance!.SoundVolume);
        game.Check(MathF.Abs(SettingManager.Instance.SoundVolume - 0.5f) < 0.05f, "a click on the slider's middle sets half the volume");
        game.Escape();
        game.WaitForScreen(MenuActions.Home);

        game.Click("BTN_Workshop");
        game.Check(game.IsShown("UI_Research"), "the workshop button opens its menu");
        game.Escape();
        game.Seconds(0.3f);
        game.Check(!game.IsShown("UI_Research") && !game.IsShown("QuitPanel"), "Escape closes the workshop menu, not the game");

        // With the workshop menu already closed, this Escape brings up the quit panel.
        game.Escape();
        game.Click("QuitPanel/Btn_Cancel");
        game.Check(!game.IsShown("QuitPanel") && !App.IsQuitRequested, "the game goes on");
        game.Escape();
        game.Seconds(0.3f);
        game.Shot("quit");
        game.Click("QuitPanel/Btn_Confirm");
        game.Check(App.IsQuitRequested);
        game.Restart();
    }

    /// <summary>
    /// Joins the type names in component order, so a missing, additional or reordered component
    /// fails the comparison.
    /// </summary>
    private static void CheckComponents(Session game, string node, string expected) =>
        game.CheckEqual(expected, string.Join(' ', Scene.Find(node)!.Components.Select(component => component.GetType().Name)), node);
}
