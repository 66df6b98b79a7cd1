namespace Velkaris.Game.UI;

/// <summary>The panel depths that code has to know. The rest are in docs/interface.md.</summary>
public static class PanelDepths
{
    public const int Messages = 700;
}
