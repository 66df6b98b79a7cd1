namespace Velkaris.Game.Screens;

/// <summary>The first screen, which is up at once and leads by itself to the one that loads the game.</summary>
public sealed class HomePagePanel : Behaviour
{
    public const string UiName = "HomePagePanel";

    protected override void OnUpdate()
    {
        if (!SceneManager.instance.IsSwitching)
        {
            Enabled = false;
            SceneManager.instance.ReplaceScene(LoadDataController.UiName, false);
        }
    }
}
