/*
 * Works out which items play can yield and compares credit prices with what recycling returns.
 * FindObtainable gathers stage drops and shop offers, opens the crates among them, then adds
 * formula products until nothing new appears; CheckSources holds the wanted items against that
 * set. CheckProfits uses SalvageOf as the upper bound of what a bought or built item brings back.
 * Both need the tables loaded and report through Each and Need.
 */
using Velkaris.Game.Data;
using Velkaris.Game.Shell;

namespace Velkaris.Lint;

// Play alone yields everything that can be owned, and no round of buying, building and recycling pays for itself.
public sealed partial class CatalogueRule
{
    // The tutorial may skip the first clears before this one.
    private const int FirstSureStage = 5;

    /// <summary>
    /// A recoveryBoxId of 0 marks a thing that cannot be recycled.
    /// </summary>
    private static IEnumerable<Product> Recyclables =>
        SpaceshipDataTemples.Instance.All.Concat<Product>(DeviceLibrary.Instance.All).Where(thing => thing.recoveryBoxId != 0);

    /// <summary>
    /// An unknown box counts as empty here, so a bad id only shrinks the obtainable set.
    /// </summary>
    private static IEnumerable<int> ContentsOf(int box) => BoxGroupLibrary.Instance.GetBox(box)?.GetAllMaybe() ?? [];

    private static HashSet<int> FindObtainable()
    {
        var levels = LevelDataLibrary.Instance.All;
        // Repeatable drops count from every level, but first-clear boxes only from level 5: what
        // only level 4's first clear grants is not counted.
        HashSet<int> found =
        [
            .. levels.SelectMany(level => level.BoxId).SelectMany(ContentsOf),
            .. levels.Where(level => level.LevelId >= FirstSureStage).SelectMany(level => level.FirstBoxId).SelectMany(ContentsOf),
            .. ShopItemsLibrary.Instance.All.Select(offer => offer.BoxId),
        ];
        // The spread completes the query before the set changes, so the result does not depend on
        // the order of the rows.
        found.UnionWith([.. DifferentBoxLibrary.Instance.All.Where(crate => found.Contains(crate.templateId))
            .SelectMany(crate => crate.BoxRules).SelectMany(ContentsOf)]);
        // Repeats until a pass adds nothing, since one product may be an ingredient of the next.
        // If formula 1 makes 20 from 10 and formula 2 makes 30 from 20, the first pass adds 20,
        // the second 30, and the third ends the loop.
        for (var known = 0; known < found.Count;)
        {
            known = found.Count;
            // The formula itself must be obtainable as well as its ingredients; amounts are
            // ignored.
            found.UnionWith([.. FormulaLibrary.Instance.All
                .Where(formula => found.Contains(formula.templateId) && found.IsSupersetOf(formula.ItemIds))
                .Select(formula => formula.TargetID)]);
        }

        return found;
    }

    /// <summary>The most credits that recycling an item can bring, with the devices that a ship comes with.</summary>
    private static long SalvageOf(int id) => Tables.OnGetItemTemp(id) switch
    {
        Spaceship ship => CreditsIn(ship.recoveryBoxId) + ship.GetAllDevices().Sum(device => CreditsIn(device.recoveryBoxId)),
        Device device => CreditsIn(device.recoveryBoxId),
        _ => 0,
    };

    /// <summary>
    /// Adds the highest count of every credit row and ignores drop rates, so the sum is an upper
    /// bound. A missing box gives 0.
    /// </summary>
    private static long CreditsIn(int box) => BoxGroupLibrary.Instance.GetBox(box)?.GetAllBox()
        .Where(row => row.itemId == GlobleDefines.GAMEMONEYID).Sum(row => row.maxCount) ?? 0;

    private void CheckSources()
    {
        var obtainable = FindObtainable();
        var wanted = Recyclables.Concat<Item>(FormulaLibrary.Instance.All)
            .Concat(SundriesLibrary.Instance.All.Where(item => item.mainType != ItemType.Currency));
        // One call covers all these tables, so an id shared between two of them is reported too.
        Each("item", wanted, item => item.templateId, item =>
            Need(obtainable.Contains(item.templateId), "a stage, an offer or a formula that yields it"));
    }

    // Credits buy no khorium, so a round that starts with khorium cannot be repeated.
    private void CheckProfits()
    {
        Each("item", Recyclables, thing => thing.templateId, thing =>
            Need(!ContentsOf(thing.recoveryBoxId).Contains(GlobleDefines.KHORIUMID), "to be recycled without khorium"));
        var offers = ShopItemsLibrary.Instance.All.Where(offer => offer.PriceType == GameMoneyPrice);
        Each("Shop.xml", offers, offer => offer.ShopitemId, offer =>
        {
            // SalvageOf gives 0 for currencies and boxes, so the price test below could not catch
            // a profit on them.
            Need(NumberToTable.ItemIdToType(offer.BoxId) is not (ItemType.Currency or ItemType.Box), "a price in khorium");
            // The price must exceed the return on the whole lot: with a salvage of 300 and an
            // Account of 2, 600 fails and 601 passes.
            Need(offer.PriceValue > SalvageOf(offer.BoxId) * offer.Account, "to cost more than it gives back");
        });
        // The credit ingredient alone must outweigh the salvage, so a formula without one fails
        // even if its product returns nothing.
        Each("Formula.xml", FormulaLibrary.Instance.All, formula => formula.templateId, formula =>
            Need(formula.ItemIds.Zip(formula.ItemNumber).Any(need => need.First == GlobleDefines.GAMEMONEYID
                && need.Second > SalvageOf(formula.TargetID)), "to cost more credits than its product gives back"));
    }
}
