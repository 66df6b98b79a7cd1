namespace Velkaris.Game.Sdk;

// The scripts call these when the SDK reports a purchase, an advert or a gift.
public sealed partial class CrossPlatformManager
{
    private const string Available = "-1";
    private const string NoGiftLeft = "-2";
    private const float AdvertTickSeconds = 1;

    private static ServerSetting Setting => ServerSetting.Instance;

    private static DefineParameterDataLibrary Constants => DefineParameterDataLibrary.Instance;

    public void RechargeSuccess(string orderId, string sign)
    {
        var server = ServerData.instance;
        if (server.PackOfNewOrder(orderId) is not { } pack)
        {
            Util.LogError($"Order {orderId} names no pack, or has already been delivered.");
            return;
        }

        SettingManager.Instance?.orderId = orderId;
        KTPlayer.Instance.EnterTrigger(KTPlayer.Purchased);
        var khorium = pack == ServerSetting.GiftPack ? server.RechargeNewUserSuccess(orderId) : server.RechargeSuccess(orderId);
        PlayerData.Instance.SubmitRechargeNumberGC(khorium);
    }

    public void OfferwallCompleteAddKhorium(long value) => ServerData.instance.AddKhorium(value);

    public void BuyGameMoney(int gamemoney) => ServerData.instance.BuyGameMoney(gamemoney);

    public void GainPushGift() => ServerData.instance.GainPushGift();

    /// <summary>Rewards a watched advert: type 0 is the home screen's, any other the shop's. The scripts check the limits.</summary>
    public void AdSuccess(int type)
    {
        ServerData.instance.OpenAdBox(type);
        ServerData.instance.SubmitADNumberGC();
        PlayerData.Instance.SubmitADNumberGC(1);
        if (type == ServerData.BoxAdvert)
        {
            Setting.HomeAdPreTime = Time.LocalNow.Ticks;
            Setting.HomeAdCount--;
            Setting.HomeCurrentTimes++;
        }
        else
        {
            Setting.ShopAdPreTime = Time.LocalNow.Ticks;
            Setting.ShopAdCount--;
            Setting.ShopCurrentTimes++;
        }
    }

    /// <summary>The home screen's adverts left today. The first call starts the tick that announces the shop's.</summary>
    public int HomeCanLookAd()
    {
        if (!IsCallPending(nameof(AnnounceShopAdvert)))
        {
            CallRepeating(nameof(AnnounceShopAdvert), AdvertTickSeconds, AdvertTickSeconds);
        }

        if (!IsToday(Setting.HomeAdPreTime))
        {
            (Setting.HomeAdCount, Setting.HomeCurrentTimes) = (Constants.GetInt("AD_BOX1_DAY_LIMIT"), 0);
        }

        return Setting.HomeAdCount;
    }

    /// <summary>The shop's adverts left today.</summary>
    public int RechargeCanLookAd()
    {
        if (!IsToday(Setting.ShopAdPreTime))
        {
            (Setting.ShopAdCount, Setting.ShopCurrentTimes) = (Constants.GetInt("AD_FREE_KHORIUM_DAY_LIMIT"), 0);
        }

        return Setting.ShopAdCount;
    }

    /// <summary>The milliseconds still to wait, or "-1" when the advert may be shown.</summary>
    public string GetHomeAdLeftTime() => TimeLeft(Setting.HomeAdPreTime, Cooldown("AD_BOX1_CD", Setting.HomeCurrentTimes));

    public string GetShopAdLeftTime() => TimeLeft(Setting.ShopAdPreTime, Cooldown("AD_FREE_KHORIUM_CD", Setting.ShopCurrentTimes));

    /// <summary>The milliseconds still to wait, "-1" when a gift may be claimed, or "-2" when none is left.</summary>
    public string HasPushGift() => Setting.PushTimes >= Constants.GetInt("FREE_INTERVAL_BOX_TIMES")
        ? NoGiftLeft
        : TimeLeft(Setting.PushCurrentTime, Constants.GetLong("FREE_INTERVAL_CD"));

    private static bool IsToday(long ticks) => ticks / TimeSpan.TicksPerDay == Time.LocalNow.Ticks / TimeSpan.TicksPerDay;

    private static long Cooldown(string listName, int watchedToday) =>
        HelpTools.ToLongList(Constants.OnGetValueByKey(listName)).Take(watchedToday + 1).LastOrDefault();

    private static string TimeLeft(long sinceTicks, long wait)
    {
        var left = wait - (Time.LocalNow.Ticks - sinceTicks) / TimeSpan.TicksPerMillisecond;
        return left < 0 ? Available : left.ToText();
    }

    private void AnnounceShopAdvert()
    {
        if (RechargeCanLookAd() > 0 && GetShopAdLeftTime() == Available)
        {
            Util.CallMethod("HomePanelStandaloneCtrl", "HasShopAdv");
        }
    }
}
