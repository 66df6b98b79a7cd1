namespace Velkaris.Game.Server;

/// <summary>The server's own bookkeeping, which outlives a reset of the player. Times are ticks of the local clock.</summary>
public sealed class ServerSetting
{
    /// <summary>The pack number of the new player's gift.</summary>
    public const int GiftPack = 99;
    public const int NoLimit = -1;

    private long item_create_id = EquipLayerGroup.FirstDeviceId;

    /// <summary>When the shop next changes its offers.</summary>
    public long buildTime;
    public List<ShopItem> ShopList = [];
    public Dictionary<int, int> LimitNum = [];

    // For each advert: when it was last watched, how many are left today, and how many have been watched today.
    public long HomeAdPreTime;
    public int HomeAdCount;
    public long ShopAdPreTime;
    public int ShopAdCount;
    public int HomeCurrentTimes;
    public int ShopCurrentTimes;
    private bool _NewUserGift;

    /// <summary>When the last timed gift was taken, and how many have been.</summary>
    public long PushCurrentTime;
    public int PushTimes;

    public static ServerSetting Instance { get; private set; } = new();

    public bool GiftIsGet { get => _NewUserGift; set => _NewUserGift = value; }

    public static void SetInstance(ServerSetting value) => Instance = value;

    /// <summary>The next unique id for a ship or device.</summary>
    public long CreateItem() => item_create_id++;

    /// <summary>Makes sure that an id in use is never given out again.</summary>
    public void Reserve(long id) => item_create_id = Math.Max(item_create_id, id + 1);

    public void SetShopList(List<ShopItem> list) => ShopList = list;

    public ShopItem? GetShopItem(int shopItemId) => ShopList.Find(offer => offer.ShopitemId == shopItemId && offer.LimitedNum > 0);

    public int GetLimit(int shopItemId) => LimitNum.GetValueOrDefault(shopItemId, NoLimit);

    public void SaveLimit(int id, int num) => LimitNum[id] = num;

    public void GainGift(int value)
    {
        if (value == GiftPack)
        {
            _NewUserGift = PlayerData.Instance.NewUserGift = true;
        }
    }

    public void GetPushGift() => PushTimes++;
}
