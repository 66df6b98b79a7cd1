/*
 * Builds the loot page of the victory window and reveals it cell by cell. MakeLootPage takes one
 * cell under the grid as a template, adds a copy for the entries of GlobleData.spoilsOfWar and has
 * FillLootCell fill the copies; the template itself then shows the experience gained. RevealLoot
 * runs when the label's alpha tween finishes. The spoils must be in GlobleData before the page is
 * made, since they are read just once.
 */
namespace Velkaris.Game.Battle;

public sealed partial class VitoryViewPresenter
{
    private const int FirstRarityKey = 185;

    private Node? itemLabel;
    private Grid? itemGrid;

    private static void FillLootCell(Node cell, Item template, int count)
    {
        cell.FindChild<Sprite>("UI_Bg", true)?.SpriteName = WarehouseHelper.RareToFrame(template.rare);
        cell.FindChild<Label>("Label_Amount", true)?.Text = $"x{count}";
        cell.FindChild<Picture>("Texture", true).ShowIcon(template.model, template.mainType);
        cell.FindChild<Label>("Label_Name")?.Text = LootName(template);
        // Only equipment whose cell has a details panel goes on; other cells get no press handler
        // here.
        if (template is not Equipment equipment || cell.FindDescendant("UI_Msg") is not { } details)
        {
            return;
        }

        // A device with rare 2 reads the text under C0187; other equipment adds nothing to its
        // name.
        var rarity = equipment is Device ? Localisation.Get($"C0{equipment.rare + FirstRarityKey}") : "";
        details.FindChild<Label>("Label_Name", true)?.Text = BattleTexts.NameOf(equipment) + rarity;
        details.FindChild<Label>("Label_Msg_1", true)?.Text = Localisation.Get(equipment.characteristic1);
        details.FindChild<Label>("Label_Msg_2", true)?.Text = Localisation.Get(equipment.characteristic2);
        details.FindChild<Label>("Label_Msg_3", true)?.Text = Localisation.Get(equipment.characteristic3);
        // Joining treats null as empty, so the description is shown only when all three
        // characteristics are null or empty.
        var hasTraits = !string.IsNullOrEmpty(equipment.characteristic1 + equipment.characteristic2 + equipment.characteristic3);
        details.FindChild<Label>("Label_Describe", true)?.Text = hasTraits ? "" : Localisation.Get(equipment.describe);
        EventListener.Get(cell).Press = (_, isDown) => details.Active = isDown;
    }

    /// <summary>A formula bears the name and picture of what it builds, so its cell says that it is only the formula.</summary>
    internal static string LootName(Item template) => template is Formula
        ? Localisation.Format("result.loot.formula", BattleTexts.NameOf(template))
        : BattleTexts.NameOf(template);

    private void MakeLootPage()
    {
        itemGrid = itemsRoot.FindChild<Grid>("UI_Grid", true);
        if (itemGrid?.Node.FindDescendant("UI_Material") is not { } cellTemplate)
        {
            return;
        }

        cellTemplate.Active = false;
        itemLabel = itemsRoot.FindChild("Label");
        itemLabel?.Get<TweenAlpha>()?.Finished.Add(RevealLoot);
        if (GlobleData.spoilsOfWar.Count == 0)
        {
            Util.LogWarning("没有战利品!");
            return;
        }

        foreach (var entry in GlobleData.spoilsOfWar)
        {
            // An entry whose template is not found gets no cell.
            if (DataManager.Instance.OnGetItemTemp(entry.templateId) is { } template)
            {
                FillLootCell(itemGrid.Add(cellTemplate), template, entry.count);
            }
        }

        // The template itself, whose picture is that of experience, shows what the commander gained.
        cellTemplate.Active = true;
        cellTemplate.FindChild<Label>("Label_Amount", true)?.Text = $"x{GlobleData.spoilsExp}";
        cellTemplate.FindChild<Label>("Label_Name")?.Text = "";
        cellTemplate.Find("Label_Experience")?.Active = true;
    }

    private void RevealLoot()
    {
        // The handler is hooked up only after MakeLootPage has found the grid, hence the "!". The
        // first cell waits one Stagger, the third three.
        foreach (var (index, cell) in itemGrid!.Node.Children.Index())
        {
            Enter(cell, (index + 1) * Stagger);
        }
    }
}
