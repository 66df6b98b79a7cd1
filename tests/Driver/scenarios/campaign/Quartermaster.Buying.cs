/*
 * Spends credits and khorium on ships, crates, devices and grid cells by sending requests, and
 * judges each next step from the server's state as it then stands. Market lists what can be had
 * and for how many credits; the ship and device steps choose from it and hand their choice to
 * Acquire. Acquire tries the workshop before the shop, and calls Build, which calls Acquire again
 * for each missing part. The server's shop list must be loaded first, as every offer is read from
 * it.
 */
using Velkaris.Game.Data;
using Velkaris.Game.Net;
using Velkaris.Game.Net.Records;
using Velkaris.Game.Server;
using Velkaris.Game.Shell;
using Device = Velkaris.Game.Data.Device;
using Formula = Velkaris.Game.Data.Formula;
using ShopItem = Velkaris.Game.Data.ShopItem;
using Spaceship = Velkaris.Game.Data.Spaceship;

namespace Velkaris.Driver;

// The shop and the workshop.
internal sealed partial class Quartermaster
{
    private const int CreditsPrice = 1;
    private const int ArmouryCrate = 6000003;
    private const int KhoriumReserve = 20;
    /// <summary>
    /// Credits that a device may cost for each point it adds to the plan's worth: a gain of 2
    /// justifies a price below 2400.
    /// </summary>
    private const int MostCreditsPerWorth = 1200;
    private const float WorthwhileHull = 1.3f;

    private static IEnumerable<ShopItem> Offers => ServerSetting.Instance.ShopList.Where(offer => offer.LimitedNum > 0);

    /// <summary>All that the shop sells for credits and the workshop can build, with its price in credits.</summary>
    private static IEnumerable<(int Id, long Price)> Market => Offers
        .Where(offer => offer.PriceType == CreditsPrice).Select(offer => (offer.BoxId, (long)offer.PriceValue))
        .Concat(Owned.GetAllFormula().Where(CanSupply).Select(formula => (formula.TargetID, CreditsFor(formula))));

    /// <summary>
    /// Counts only the credits that the formula itself takes, not those for parts still to be had.
    /// The formula must list credits, as IndexOf gives -1 otherwise and the lookup throws.
    /// </summary>
    private static long CreditsFor(Formula formula) => formula.ItemNumber[Array.IndexOf(formula.ItemIds, GlobleDefines.GAMEMONEYID)];

    private static Formula? FormulaFor(int item) => Owned.GetAllFormula().Find(formula => formula.TargetID == item);

    private static ShopItem? OfferOf(int item) =>
        Offers.FirstOrDefault(offer => offer.BoxId == item && offer.PriceType == CreditsPrice);

    /// <summary>
    /// Missing credits do not rule a formula out here; every other missing item must be on sale for
    /// credits or buildable in turn. The recursion relies on no formula needing its own product
    /// further down.
    /// </summary>
    private static bool CanSupply(Formula formula) => Owned.Lacking(formula.ItemIds, formula.ItemNumber).Keys.All(item =>
        item == GlobleDefines.GAMEMONEYID || OfferOf(item) is not null || (FormulaFor(item) is { } part && CanSupply(part)));

    private void AcquireShip()
    {
        // A team with a free place counts as 0, so any ship of some strength will do. A full team
        // of weakest strength 1000 asks for more than 1300.
        var weakest = Fleet.Count < PlayerRecord.TeamSize ? 0 : StrengthOf(Fleet[^1]);
        var best = Market.Where(ware => ware.Price <= Credits).Select(ware => Tables.OnGetItemTemp(ware.Id)).OfType<Spaceship>()
            .MaxBy(StrengthOf);
        if (best is not null && StrengthOf(best) > weakest * WorthwhileHull)
        {
            Acquire(best.templateId);
        }
    }

    private void SpendKhorium()
    {
        // With a crate at 30, buying goes on only from 50 khorium up, so the reserve of 20 is left
        // untouched.
        while (Offers.FirstOrDefault(offer => offer.BoxId == ArmouryCrate) is { } crate
            && Khorium >= crate.PriceValue + KhoriumReserve)
        {
            Send(CmdCode.BUY_SHOP_ITEM, new C2SBuyShopItem { id = crate.ShopitemId });
        }
    }

    /// <summary>Takes the best value for money while there is any, and opens cells when the grids are full.</summary>
    private void AcquireDevices()
    {
        HashSet<int> unobtainable = [];
        while (true)
        {
            var plan = PlanWith();
            // Anything but a device gains 0 and fails the worth test, which also keeps a zero gain
            // out of the division. When nothing passes, the default Id of 0 stands for no bargain.
            var bargain = Market.Where(ware => ware.Price <= Credits && !unobtainable.Contains(ware.Id))
                .Select(ware => (ware.Id, ware.Price, Gain: Tables.OnGetItemTemp(ware.Id) is Device device
                    ? PlanWith(device).Worth - plan.Worth : 0))
                .Where(ware => ware.Gain * MostCreditsPerWorth > ware.Price)
                .OrderBy(ware => ware.Price / ware.Gain).FirstOrDefault().Id;
            // OpenCell is reached only when nothing is worth buying and free cells are few. A cell
            // opened sends the loop round again, as a device may now find room.
            if (bargain == 0 && (plan.FreeCells > PlayerRecord.TeamSize || !OpenCell()))
            {
                return;
            }

            // A device whose parts prove too dear would otherwise be chosen again without end. The
            // set lasts for one call, so later calls try it afresh.
            if (bargain != 0 && !Acquire(bargain))
            {
                unobtainable.Add(bargain);
            }
        }
    }

    private bool OpenCell()
    {
        // A cell has the same index in the price row and the layer row. Half the credits is the
        // limit: 1000 in hand allow a cell of 500 at most.
        var cheapest = Fleet
            .SelectMany(ship => ship.blockUnlockData!.GetAllRow().Select((price, cell) => (Ship: ship, Cell: cell, Price: price)))
            .Where(at => at.Price > 0 && at.Price <= Credits / 2
                && at.Ship.equipLayerGroup!.GetAllRow()[at.Cell] == EquipLayerGroup.ClosedCell)
            .OrderBy(at => at.Price).FirstOrDefault();
        if (cheapest.Ship is not null)
        {
            Send(CmdCode.BUY_EQUIP_GRID, new C2SBuyEquipGrid { shipId = IdOf(cheapest.Ship), gridIndex = cheapest.Cell });
        }

        return cheapest.Ship is not null;
    }

    /// <summary>Builds an item, with whatever goes into it, or else buys it.</summary>
    private bool Acquire(int item)
    {
        if (FormulaFor(item) is { } formula && CanSupply(formula) && Build(formula))
        {
            return true;
        }

        // A failed build also ends up here, with the parts it did acquire kept and their credits
        // gone, so the price is compared with what is left.
        if (OfferOf(item) is not { } offer || offer.PriceValue > Credits)
        {
            return false;
        }

        Send(CmdCode.BUY_SHOP_ITEM, new C2SBuyShopItem { id = offer.ShopitemId });
        return true;
    }

    private bool Build(Formula formula)
    {
        // The shortage is read again after each part, since one purchase may not cover the number
        // needed and building a part can use up others.
        while (Owned.Lacking(formula.ItemIds, formula.ItemNumber) is { Count: > 0 } lacking)
        {
            if (!Acquire(lacking.Keys.First()))
            {
                return false;
            }
        }

        Send(CmdCode.MADE_ITEM, new C2SMadeItem { formulaId = formula.templateId });
        // The finish time shows that the request was accepted; only then is the build time, in
        // milliseconds, skipped and the item collected.
        game.Check(formula.BuildFinishTime > 0, "the workshop has started");
        game.Skip(TimeSpan.FromMilliseconds(formula.BuildTime));
        Send(CmdCode.GET_MADE_ITEM, new C2SGetItem { formulaId = formula.templateId });
        return true;
    }
}
