namespace Velkaris.Game.UI;

/// <summary>Removes a popup when its background is clicked.</summary>
public sealed class BackgroundListen : Control
{
    public Node? root;
    public bool Can;

    protected override void HandleClick()
    {
        if (Can)
        {
            root.OrNull()?.Destroy();
        }
    }
}
