namespace Velkaris.Game.Tools;

/// <summary>Boots the game from a development scene, and keeps this object and the tools on it alive throughout.</summary>
public sealed class GameOverlay : Behaviour
{
    protected override void OnStart()
    {
        Node.MakePersistent();
        Scene.LoadAsync(Launcher.BootScene);
    }
}
