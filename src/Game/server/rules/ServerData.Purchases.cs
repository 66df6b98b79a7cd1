using System.Globalization;

namespace Velkaris.Game.Server;

// What the publisher's store, adverts and gifts grant. A paid grant is on the disk, whole, before its call returns.
public sealed partial class ServerData
{
    public const int BoxAdvert = 0;
    private const int PackDigits = 2;

    /// <summary>The pack that an order names, or null if it names none or has been delivered before.</summary>
    public int? PackOfNewOrder(string orderId) =>
        orderId.Length >= PackDigits
        && int.TryParse(orderId.AsSpan(^PackDigits), NumberStyles.None, CultureInfo.InvariantCulture, out var pack)
        && (pack == ServerSetting.GiftPack || RechargeLibrary.Instance.GetTempletes(pack) is not null)
        && !playerData.GrantedOrders.Contains(orderId)
            ? pack
            : null;

    /// <summary>Delivers a khorium pack, and returns the khorium that it held.</summary>
    public int RechargeSuccess(string orderId)
    {
        if (PackOfNewOrder(orderId) is not { } number || RechargeLibrary.Instance.GetTempletes(number) is not { } pack)
        {
            return 0;
        }

        const string Bonus = StatisticsManager.MONEY_GET_APPROACH_RECHARGE_GIVE;
        var notice = Apply(ConvertItemToSC(pack.boxid > 0 ? GainItem(pack.boxid, 1) : [], new S2CItem()), null, Bonus);
        Util.Log($"服务端玩家充值前氪金： {playerData.Balance(GlobleDefines.KHORIUMID)}");
        Util.Log($"充值氪金： {pack.KhAccount}\t赠送氪金: {pack.extra}");
        playerData.ResetCurrency(0, pack.KhAccount, 0, null, StatisticsManager.MONEY_GET_APPROACH_RECHARGE);
        playerData.ResetCurrency(0, 0, pack.extra, null, Bonus);
        Util.Log($"服务端玩家充值后氪金： {playerData.Balance(GlobleDefines.KHORIUMID)}");
        AddAmount(notice, GlobleDefines.KHORIUMID, pack.KhAccount + pack.extra);
        Notify(notice);
        return CloseOrder(orderId, number, pack.KhAccount + pack.extra);
    }

    /// <summary>Delivers the new player's pack, and returns the khorium that it held.</summary>
    public int RechargeNewUserSuccess(string orderId)
    {
        if (PackOfNewOrder(orderId) is not { } number)
        {
            return 0;
        }

        (int Id, int Count)[] gift =
            Array.ConvertAll(Constants.OnGetValueByKey("NEWUSER_GIFT_ITEM")?.Split(';') ?? [], Cell.PairOrZero);
        Grant(gift.SelectMany(entry => GainItem(entry.Id, entry.Count)), StatisticsManager.MONEY_GET_APPROACH_RECHARGE_GIVE);
        return CloseOrder(orderId, number, gift.LastOrDefault(entry => entry.Id == GlobleDefines.KHORIUMID).Count);
    }

    /// <summary>An offer wall's reward, which counts as bought.</summary>
    public void AddKhorium(long value)
    {
        if (value > 0 && playerData.ResetCurrency(0, value, 0, null, StatisticsManager.MONEY_GET_APPROACH_RECHARGE))
        {
            Notify(new S2CItem { money = MoneyOf(0, value) });
            SaveAllData();
        }
    }

    public void OpenAdBox(int type)
    {
        if (type == BoxAdvert)
        {
            Grant(GainItem(Constants.GetInt("AD_BOX1"), 1));
        }
        else
        {
            Grant(GainItem(GlobleDefines.KHORIUMID, Constants.GetInt("AD_FREE_KHORIUM_NUMB")),
                StatisticsManager.MONEY_GET_APPROACH_ADBOX);
        }
    }

    public void GainPushGift()
    {
        Setting.PushCurrentTime = Time.LocalNow.Ticks;
        Setting.GetPushGift();
        Grant(GainItem(Constants.GetInt("FREE_INTERVAL_BOX"), 1), StatisticsManager.MONEY_GET_APPROACH_GIVE);
    }

    private int CloseOrder(string orderId, int pack, int khorium)
    {
        playerData.GrantedOrders.Add(orderId);
        playerData.SubmitRechargeNumberGC(khorium);
        Setting.GainGift(pack);
        SaveAllData();
        return khorium;
    }
}
