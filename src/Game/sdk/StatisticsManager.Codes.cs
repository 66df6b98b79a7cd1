/*
 * Holds the numbers and texts that the other parts of the class put into event fields. They leave
 * the game as they stand, so changing a value changes the reported data. The network, system and
 * language properties pick from them, and ReportChange uses the money types to choose an event's
 * layout.
 */
namespace Velkaris.Game.Sdk;

// The analytics service's own codes.
public sealed partial class StatisticsManager
{
    public const int REGTYPE_CLIENT = 1;
    public const int REGTYPE_WEB = 2;
    public const int REGTYPE_WAP = 3;

    public const int REGISTWAY_DIRECT = 1;
    public const int REGISTWAY_GUEST = 2;
    public const int REGISTWAY_OFFICICAL = 3;

    public const int ROLE_CREATE_TYPE_MANUAL = 1;
    public const int ROLE_CREATE_TYPE_AUTO = 2;

    public const int NET_SP_CM_2G = 1;
    public const int NET_SP_CT_2G = 2;
    public const int NET_SP_CU_2G = 3;
    public const int NET_SP_CM_3G = 4;
    public const int NET_SP_CT_3G = 5;
    public const int NET_SP_CU_3G = 6;
    public const int NET_SP_CM_4G = 7;
    public const int NET_SP_CT_4G = 8;
    public const int NET_SP_CU_4G = 9;
    /// <summary>
    /// The netsp property reports this value whatever the real connection is.
    /// </summary>
    public const int NET_SP_WIFI = 10;

    public const int OS_TYPE_IOS = 1;
    public const int OS_TYPE_ANDROID = 2;
    public const int OS_TYPE_WINPHONE = 3;
    public const int OS_TYPE_BLACK_BERRY = 4;
    public const int OS_TYPE_KJAVA = 5;
    public const int OS_TYPE_WINDOWS_PC = 6;
    public const int OS_TYPE_IOS_JAILBREAK = 7;

    // Bought khorium, free khorium and game money.
    public const int MONEY_TYPE_A = 1;
    /// <summary>
    /// Spending this type reports a money value of 0, while spending MONEY_TYPE_A reports a
    /// converted amount.
    /// </summary>
    public const int MONEY_TYPE_B = 2;
    public const int MONEY_TYPE_C = 3;
    /// <summary>
    /// Sent as the subtype for both A and B, so only the type number tells bought khorium from
    /// free.
    /// </summary>
    public const string MONEY_TYPE_KHORIUM = "khorium";
    public const string MONEY_TYPE_GAME_MONEY = "gamemoney";

    /// <summary>
    /// In order: battle, gift, shop, recycling, advert chest, top-up, top-up bonus and achievement.
    /// </summary>
    public const string MONEY_GET_APPROACH_FIGHT = "战斗";
    public const string MONEY_GET_APPROACH_GIVE = "赠送";
    public const string MONEY_GET_APPROACH_SHOP = "商店";
    public const string MONEY_GET_APPROACH_RECOVERY = "回收";
    public const string MONEY_GET_APPROACH_ADBOX = "广告宝箱";
    public const string MONEY_GET_APPROACH_RECHARGE = "充值";
    public const string MONEY_GET_APPROACH_RECHARGE_GIVE = "充值赠送";
    public const string MONEY_GET_APPROACH_ACHIEVEMENT = "成就";

    /// <summary>
    /// The names are in Chinese whatever language they stand for; langguage maps six of them.
    /// </summary>
    public const string LANGUAGE_TYPE_SIMPLIFIED_CHINESE = "中文";
    public const string LANGUAGE_TYPE_TRADITIONAL_CHINESE = "繁体";
    public const string LANGUAGE_TYPE_ENGLISH = "英文";
    public const string LANGUAGE_TYPE_JAPANESE = "日文";
    public const string LANGUAGE_TYPE_KOREAN = "韩文";
    public const string LANGUAGE_TYPE_VIETNAMESE = "越南文";
    public const string LANGUAGE_TYPE_THAI = "泰文";
    public const string LANGUAGE_TYPE_FRENCH = "法文";
    public const string LANGUAGE_TYPE_GERMAN = "德文";
    public const string LANGUAGE_TYPE_ITALIAN = "意大利文";
    public const string LANGUAGE_TYPE_SPANISH = "西班牙文";
    public const string LANGUAGE_TYPE_PORTUGUESE = "葡萄牙文";
}
