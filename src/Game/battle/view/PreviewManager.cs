namespace Velkaris.Game.Battle;

/// <summary>Shows the ship in focus.</summary>
public sealed class PreviewManager : MonoSingleton<PreviewManager>
{
    [Transient]
    public Core? previewCore;

    public void OnPreviewCore(Core? core) => previewCore = core;
}
