namespace Velkaris.Game.Screens;

/// <summary>Starts the publisher's splash and hears when it is over.</summary>
public static class LogoManager
{
    private const string SceneName = "Logo";

    public static Action? LogoPlayOver;

    /// <summary>Set once the splash has been started.</summary>
    public static bool IsOver;

    public static void StartLogo()
    {
        IsOver = true;
        Scene.LoadAsync(SceneName);
    }

    public static void NotifyLogoPlayOver() => LogoPlayOver?.Invoke();
}
