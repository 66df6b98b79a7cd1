/*
 * The constructor sorts the copy's mesh renderers into parts once, so that PreviewManager can tint
 * them each frame without searching. Without a copy the renderers stay null, and the ship and key
 * are still held.
 */
namespace Velkaris.Game.Battle;

/// <summary>The ship in focus and its copy's renderers, told apart by the digit that ends their objects' names.</summary>
internal sealed class PreviewSet
{
    public PreviewSet(Core core, string key, Node? copy)
    {
        (previewCore, previewKey, allObject) = (core, key, copy);
        foreach (var renderer in copy?.GetAllInChildren<MeshRenderer>() ?? [])
        {
            switch (renderer.Node.Name)
            {
                // This case must stay first, or a highlight whose name ends in a digit would be
                // taken for a hull part. When two names fit one part, the later renderer wins.
                case var name when name.Contains(FightDefines.Hightlight): highlightRender = renderer; break;
                case [.., '0']: coreRender = renderer; break;
                case [.., '1']: bowRender = renderer; break;
                case [.., '2']: poopRender = renderer; break;
                case [.., '3']: leftWingRender = renderer; break;
                case [.., '4']: rightWingRender = renderer; break;
            }
        }
    }

    public Core previewCore { get; }
    public string previewKey { get; }
    public Node? allObject { get; }
    public Renderer? coreRender { get; }
    public Renderer? bowRender { get; }
    public Renderer? poopRender { get; }
    public Renderer? leftWingRender { get; }
    public Renderer? rightWingRender { get; }
    public Renderer? highlightRender { get; }
}
