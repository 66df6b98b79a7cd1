/*
 * Fills one entry of the shortage list that WorkShopNoResourceView builds, where the amount comes
 * from the item's count and the frame sprite from its rarity.
 */
namespace Velkaris.Game.Screens;

/// <summary>One missing ingredient, with the amount that is missing.</summary>
public sealed class WorkShopLackMaterial : Behaviour
{
    public Picture iconTexture = null!;
    public Label itemNumberLabel = null!;
    public Sprite? frame;
    public Label? nameLabel;

    public void Init(Item item, int amount)
    {
        Util.Log($"{item.name}缺少数量: {amount}");
        itemNumberLabel.Text = amount.ToText();
        iconTexture.ShowIcon(item);
        frame?.SpriteName = WarehouseHelper.RareToFrame(item.rare);
        nameLabel?.Text = Localisation.GetOrKeep(item.name);
    }
}
