/*
 * OnCreate looks up the "Highlight" child and its renderers once. FlashingOn shows the child and
 * tints the materials; FlashingOff only hides it, so the last colour stays.
 */
namespace Velkaris.Game.Battle;

/// <summary>Switches and tints the outline shell of a ship's model, its child "Highlight".</summary>
public sealed class HightlightController : Behaviour
{
    public string mainColor = ShipMaterials.TintColor;

    private Node? hightlight;
    private Renderer[] hightlightRenderer = [];

    public void FlashingOn(Colour color)
    {
        hightlight?.Active = true;
        foreach (var renderer in hightlightRenderer)
        {
            renderer.Material?.SetColour(mainColor, color);
        }
    }

    public void FlashingOff() => hightlight?.Active = false;

    protected override void OnCreate()
    {
        hightlight = Node.Find("Highlight");
        // Inactive renderers are included, so a shell that starts hidden can still be tinted.
        hightlightRenderer = hightlight?.GetAllInChildren<Renderer>(includeInactive: true) ?? [];
    }
}
