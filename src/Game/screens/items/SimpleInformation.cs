/*
 * Shows an item's cell, its name in the colour of its rarity, and its description. The item is
 * kept only in the cell, which Item and RefreshItem go through.
 */
namespace Velkaris.Game.Screens;

/// <summary>The panel that describes a material, a chip or a formula.</summary>
public sealed class SimpleInformation : Behaviour
{
    private const string NoDescriptionKey = "(空描述)";

    public WarehouseItem warehouseItem = null!;
    public Label ui_name = null!;
    public Label ui_description = null!;

    public Item? Item => warehouseItem.Item;

    public void ShowInfo(bool state) => Node.Active = state;

    public void ResetInfo(Item item)
    {
        warehouseItem.ResetInfo(item);
        ui_name.ShowRareName(item);
        // A null or empty description falls back to a fixed key, so the label never receives an
        // empty one.
        ui_description.Key = string.IsNullOrEmpty(item.describe) ? NoDescriptionKey : item.describe;
    }

    public void RefreshItem() => warehouseItem.Refresh();
}
