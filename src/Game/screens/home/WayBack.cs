namespace Velkaris.Game.Screens;

/// <summary>The back and close buttons of built-in screens that need no controller of their own.</summary>
public sealed class WayBack : Behaviour
{
    public void ToPreviousScreen() => SceneManager.instance.PopToLuaScene();

    public void CloseWindow() => SceneManager.instance.PopWindows("", true);
}
