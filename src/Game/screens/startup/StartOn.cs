namespace Velkaris.Game.Screens;

/// <summary>Boots the game on another first screen, for the scenes that open one which is off the usual road.</summary>
public sealed class StartOn : Behaviour
{
    public string UiName = HomePagePanel.UiName;

    protected override void OnStart()
    {
        SceneManager.FirstScreen = UiName;
        Scene.LoadAsync(Launcher.BootScene);
    }
}
