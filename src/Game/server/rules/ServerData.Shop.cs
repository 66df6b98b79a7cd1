/*
 * Runs the shop: the timed list of offers, purchases from it, and the sale of game money and
 * khorium packs. Setting holds the current offers, the stock left of limited ones and buildTime,
 * the local time in ticks of the next refresh. GetShopList renews the list when that time is due,
 * and ForceRefleshShipList does so for a fee. Both go through RefleshShipList, which sets
 * buildTime and the offers together.
 */
namespace Velkaris.Game.Server;

public sealed partial class ServerData
{
    // A countdown that has just run out may ask a moment early.
    private const long RefreshTolerance = 50 * TimeSpan.TicksPerMillisecond;

    /// <summary>
    /// Indexed by an offer's PriceType, so the order matters: type 1 is game money and type 4 is
    /// khorium. A type outside the array gives 0 through ElementAtOrDefault.
    /// </summary>
    private static readonly int[] CurrencyOfPriceType =
        [0, GlobleDefines.GAMEMONEYID, GlobleDefines.ENERGYID, GlobleDefines.OREID, GlobleDefines.KHORIUMID];

    private static string[] ShopReason => ServiceType.SetServiceType(ServiceType.SERVICE_ID_SHOP);

    public S2CShopItemList GetShopList()
    {
        // A saved time further off than the schedule's next one was set by a clock that has since been put back.
        var now = Time.LocalNow;
        if (Setting.buildTime - now.Ticks < RefreshTolerance || Setting.buildTime > NextRefresh(now.AddTicks(RefreshTolerance)).Ticks)
        {
            RefleshShipList();
        }

        var list = new S2CShopItemList
        {
            refreshTime =
            ((Setting.buildTime - Time.LocalNow.Ticks) / TimeSpan.TicksPerMillisecond).ToText()
        };
        list.items.AddRange(
            Setting.ShopList.Select(offer => new Net.Records.ShopItem { id = offer.ShopitemId, numLeft = offer.LimitedNum }));
        return list;
    }

    public bool ForceRefleshShipList()
    {
        if (!Charge(0, Constants.GetLong("SHOP_REFRESH_PRICE"), ShopReason))
        {
            return false;
        }

        // The next refresh still comes from the schedule, so paying for a new list does not move
        // it.
        RefleshShipList();
        return true;
    }

    public bool BuyShopItem(int id)
    {
        if (Setting.GetShopItem(id) is not { } offer || (offer.RefreshType == ShopItem.Limited && Setting.GetLimit(id) == 0))
        {
            Util.LogError("没有了！");
            return false;
        }

        var currency = CurrencyOfPriceType.ElementAtOrDefault(offer.PriceType);
        // The pattern's "or" binds before the "&&", so the balance is compared for both
        // currencies.
        if (currency is GlobleDefines.GAMEMONEYID or GlobleDefines.KHORIUMID && playerData.Balance(currency) < offer.PriceValue)
        {
            return false;
        }

        offer.LimitedNum--;
        if (offer.RefreshType == ShopItem.Limited)
        {
            Setting.SaveLimit(id, offer.LimitedNum);
        }

        // The price goes in as a negative amount, so goods and payment pass through one Apply and
        // reach the client in one notice.
        var notice = new S2CItem();
        AddAmount(notice, currency, -offer.PriceValue);
        Notify(Apply(ConvertItemToSC(GainItem(offer.BoxId, offer.Account), notice), ShopReason));
        switch (NumberToTable.ItemIdToType(offer.BoxId))
        {
            case ItemType.Device: KTPlayer.Instance.EnterTrigger(KTPlayer.DeviceBought); break;
            case ItemType.Spaceship: KTPlayer.Instance.EnterTrigger(KTPlayer.ShipBought); break;
        }

        return true;
    }

    public bool BuyGameMoney(int money)
    {
        var price = KhoriumFor(money);
        if (money < 1 || !playerData.Settle(money, -price, ShopReason))
        {
            return false;
        }

        Notify(new S2CItem { money = MoneyOf(money, -price) });
        return true;
    }

    /// <summary>The packs with a box are for new players, and go once the gift has been taken.</summary>
    public S2CKhShopList GetRechargeList()
    {
        var list = new S2CKhShopList();
        list.KhShopList.AddRange(RechargeLibrary.Instance.GetTempletes()
            .Where(pack => pack.boxid == 0 || !Setting.GiftIsGet)
            .Select(pack => new KhShop
            {
                uid = pack.uid,
                name = pack.name,
                KhAccount = pack.KhAccount,
                extra = pack.extra,
                boxId = pack.boxid,
                appId = pack.appid,
                img = pack.img,
            }));
        return list;
    }

    private static DateTime NextRefresh(DateTime after)
    {
        var times = Array.ConvertAll(Constants.OnGetValueByKey("SHOP_REFRESH_TIME")?.Split(',') ?? ["0"], text =>
        {
            var parts = text.Split(':');
            return after.Date + new TimeSpan(Cell.Int(parts[0]), Cell.Int(parts.ElementAtOrDefault(1)), 0);
        });
        // The first later time wins, so the setting must list its times in ascending order. With
        // "8:00,20:00", 21:00 gives 8:00 tomorrow. A time equal to "after" is passed over.
        return times.FirstOrDefault(time => time > after, times[0].AddDays(1));
    }

    private void RefleshShipList()
    {
        // Searching from slightly ahead skips a time that is about to come. A refresh at
        // 11:59:59.980 for 12:00 searches from 12:00:00.030; otherwise it would pick 12:00 again
        // and the next request would refresh once more.
        Setting.buildTime = NextRefresh(Time.LocalNow.AddTicks(RefreshTolerance)).Ticks;
        var offers = ShopItemsLibrary.Instance.GetListByLevel(playerData.level);
        foreach (var offer in offers.Where(offer => offer.RefreshType == ShopItem.Limited))
        {
            // Saved stock replaces the table's count before the pool is filtered, so a limited
            // offer that has sold out is not drawn again.
            offer.LimitedNum = Setting.LimitNum.GetValueOrDefault(offer.ShopitemId, offer.LimitedNum);
        }

        var listed = offers.FindAll(offer => offer.RefreshType == ShopItem.AlwaysListed);
        var pool = offers.FindAll(offer => offer.RefreshType != ShopItem.AlwaysListed && offer.LimitedNum > 0);
        ShopItemsLibrary.Instance.randomByWeight(listed, pool, Constants.GetInt("SHOP_LIST_NUM"));
        Setting.SetShopList(listed);
    }
}
