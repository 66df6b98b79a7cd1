namespace Velkaris.Game.UI;

/// <summary>The layouts of the confirmation window.</summary>
public enum TwiceWindowType
{
    /// <summary>A title, a text and a price.</summary>
    Default,
    HasItemAndCancel,
    HasItem,
    OnlyLabel,
}
