namespace Velkaris.Game.Tools;

/// <summary>Two debug buttons that enter a fixed level and leave it again, past the map, the server and the loading screen.</summary>
public sealed class ZorTest : Behaviour
{
    private const int LevelId = 13;
    private const string BattleScreen = "ui1007p_Fight";

    private static readonly Rect IntoButton = new(0, 0, 250, 250);
    private static readonly Rect OutButton = IntoButton with { Y = IntoButton.YMax };
    private static readonly string[] MenuPanels = ["HomePanelStandalone", "FightPreparePanel"];

    private static Node WindowRoot => SceneManager.instance.OrthCamera;

    protected override void OnDebugPanel(DebugPanel panel)
    {
        if (panel.Button(IntoButton, "Into PVE") && LevelDataLibrary.Instance.OnGetLevel(LevelId) is { } level)
        {
            GameProxy.Instance.BuildPVEGameData(false, level, PlayerData.Instance.GetFightTeam(), false);
            Begin(Enter(level.MapName));
        }

        if (panel.Button(OutButton, "Out PVE"))
        {
            Begin(Leave());
        }
    }

    private static IEnumerable<Wait> Enter(string map)
    {
        yield return Wait.For(Scene.LoadAsync(map));
        ShowMenus(false);

        var request = ResourceManager.instance.LoadUIAsy(BattleScreen);
        yield return Wait.For(request);
        if (request.Asset is not { } template)
        {
            yield break;
        }

        template.Active = false;
        var screen = template.Clone(WindowRoot);
        (screen.Name, screen.LocalScale, screen.Active) = (BattleScreen, Vector3.One, true);

        // No screen switch is under way to tell the battle that it is on show, which frees its camera.
        var screens = SceneManager.instance;
        screens.callBack = null;
        while (screens.callBack is null)
        {
            yield return Wait.NextFrame;
        }

        screens.callBack(screen);
        screens.callBack = null;
    }

    private static IEnumerable<Wait> Leave()
    {
        yield return Wait.For(Scene.LoadAsync(Launcher.BootScene));
        ShowMenus(true);
    }

    private static void ShowMenus(bool show)
    {
        SceneManager.instance.SetActiveWindow(show);
        foreach (var name in MenuPanels)
        {
            WindowRoot.FindDescendant(name)?.Active = show;
        }
    }

    // The screen goes first, as it must not outlive the battle that it shows.
    private void Begin(IEnumerable<Wait> change)
    {
        StopAllRoutines();
        WindowRoot.Find(BattleScreen)?.DestroyNow();
        StartRoutine(change);
    }
}
