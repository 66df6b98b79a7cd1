/*
 * Writes one ship's type, name, life and picture into its row; a label or bar left unset is
 * skipped.
 */
namespace Velkaris.Game.Battle;

/// <summary>One ship's row in the settlement window.</summary>
public sealed class SettlementPlane : Behaviour
{
    public Label? shipTypeLabel;
    public Label? shipNameLabel;
    public ProgressBar? slider;
    public Label? damageLabel;
    public Picture? texture;

    public void SetValues(string subTypeName, string shipName, float percent, string? iconPath)
    {
        shipTypeLabel?.Text = subTypeName;
        shipNameLabel?.Text = shipName;
        slider?.Value = percent;
        // The share is cut, not rounded: 0.359 shows as 35.
        damageLabel?.Text = ((int)(percent * 100)).ToText();
        texture.ShowIcon(iconPath, ItemType.Spaceship);
    }
}
