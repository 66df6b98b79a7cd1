/*
 * Turns a server notice into a list of items to show, and looks up production speed-up rates.
 * OnGetItem sends the notice's entries through its local Add, which filters and copies. The result
 * keeps a fixed order: items, currencies, spaceships, formulas, devices.
 */
namespace Velkaris.Game.Shell;

/// <summary>The helpers that need the game's data.</summary>
public static partial class HelpTools
{
    /// <summary>
    /// A rarity outside this range gives a rate of 0 without a lookup; rarity 3 reads
    /// ACCELERATION_PRODUCE3.
    /// </summary>
    private const int LowestRarity = 1;
    private const int HighestRarity = 5;

    /// <summary>What a notice brings, as copies that carry their counts. Spendings are left out.</summary>
    public static List<Item> OnGetItem(S2CItem data)
    {
        var tables = DataManager.Instance;
        List<Item> items = [];
        void Add(Item? template, long count)
        {
            // Unknown templates, template id 0 and counts of zero or less are dropped here, which
            // is how spendings are left out.
            if (template is { templateId: not 0 } && count > 0)
            {
                // The count is written to a clone, so the library's own template stays unchanged.
                var item = template.Clone();
                // The cap keeps the cast from overflowing: 3,000,000,000 becomes 2,147,483,647.
                item.count = (int)Math.Min(count, int.MaxValue);
                items.Add(item);
            }
        }

        // A missing money block or an empty change counts as 0, which Add then skips.
        void AddMoney(int currency, string? change) =>
            Add(SundriesLibrary.Instance.GetProductById(currency), string.IsNullOrEmpty(change) ? 0 : Cell.Long(change));

        data.items.ForEach(entry => Add(SundriesLibrary.Instance.GetProductById(entry.itemId), entry.number));
        AddMoney(GlobleDefines.GAMEMONEYID, data.money?.starCoin);
        AddMoney(GlobleDefines.ENERGYID, data.money?.energyCoin);
        AddMoney(GlobleDefines.OREID, data.money?.oreCoin);
        AddMoney(GlobleDefines.KHORIUMID, data.money?.kryptonCoin);
        data.spaceships.ForEach(entry => Add(tables.OnGetSpaceShipInWarehouse(entry.spaceShipId), 1));
        data.formulas.ForEach(entry => Add(tables.OnGetFormula(entry.formulaId), 1));
        data.devices.ForEach(entry => Add(tables.OnGetDevice(entry.deviceId), 1));
        return items;
    }

    /// <summary>The khorium rate for speeding up the production of something of this rarity.</summary>
    public static float OnAccelerateProduceCostKhorium(int rare) =>
        rare is >= LowestRarity and <= HighestRarity ? DefineParameterDataLibrary.Instance.GetFloat($"ACCELERATION_PRODUCE{rare}") : 0;
}
