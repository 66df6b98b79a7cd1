namespace Velkaris.Game.Sdk;

// Each event is its log type, its fields in order, and the values of those that are its own.
public sealed partial class StatisticsManager
{
    public const int StageOpened = 1;
    public const int StageEntered = 2;
    public const int StageWon = 3;

    private const string ActivatedKey = "isClientActivated";
    private const string Actor = "actorid actorlevel areaid type subtype opersys";
    private const string Client = "opersys deviceid imei edition language";
    private const int PayChannel = 36;
    private const int StageStars = 3;
    private const double MoneyPerKhorium = 0.1;

    private DateTime levelTime = Time.LocalNow;

    /// <summary>Sent once for each installation.</summary>
    public void doAfterClientActivate()
    {
        if (isEnable && Preferences.GetInt(ActivatedKey) != 1)
        {
            Send(1010,
                "uid channel subchannel adchannel adsubchannel terminal deviceid imei netsp opersys osversion edition language",
                ("uid", "-1"));
            Preferences.SetInt(ActivatedKey, 1);
            Preferences.Save();
        }
    }

    public void doAfterRoleLogin() =>
        Send(1007,
            "uid channel subchannel areaid actorid actorlevel ip edition opersys adchannel adsubchannel deviceid imei language");

    public void doAfterLevelUp(int oldLevel) =>
        Send(1013, "areaid actorid oldlevel actorlevel opersys edition language", ("oldlevel", oldLevel));

    /// <param name="costMoney">The name, id and count of what was bought.</param>
    /// <param name="getMoney">Where a gain came from.</param>
    public void doAfterMoneyChange(PlayerRecord record, long gameMoney, long khorium, long khoriumFree, string[]? costMoney,
        string? getMoney)
    {
        if (isEnable && record == ServerData.instance.playerData)
        {
            ReportChange(MONEY_TYPE_C, gameMoney, costMoney, getMoney);
            ReportChange(MONEY_TYPE_A, khorium, costMoney, getMoney);
            ReportChange(MONEY_TYPE_B, khoriumFree, costMoney, getMoney);
        }
    }

    public void doAfterGetGift(string giftcode, string giftname) =>
        Send(1020, "uid channel subchannel areaid actorid opersys adchannel adsubchannel deviceid imei giftcode giftname edition language",
            ("giftcode", giftcode), ("giftname", giftname));

    /// <summary>Reports a change of bought khorium if it is a spending.</summary>
    public void KhoriumCost(long amount)
    {
        if (amount < 0)
        {
            Send(1011, "uid actorid channel subchannel areaid currency period begindate",
                ("currency", -amount), ("period", 0), ("begindate", logDate));
        }
    }

    public void RechargeLog(double money, string packName, string orderId, int count, string sign)
    {
        if (isEnable)
        {
            Send(1003, "uid actorid actorlevel channel subchannel money packname paychannel currency areaid opersys orderid count "
                + "adchannel adsubchannel deviceid imei lastdate edition language",
                ("money", money), ("packname", packName), ("paychannel", PayChannel), ("currency", 1), ("orderid", orderId),
                ("count", count), ("lastdate", SettingManager.Instance?.lastData ?? ""));
            SettingManager.Instance?.lastData = logDate;
        }
    }

    public void GetAchievement(int id, string name, string prize) =>
        Send(1068, $"channel subchannel {Client} taskid taskname prize", ("taskid", id), ("taskname", Text(name)),
            ("prize", Text(prize)));

    public void LevelInfo(string stage, int stageid, int type)
    {
        if (isEnable)
        {
            levelTime = type == StageWon ? levelTime : Time.LocalNow;
            Send(1102, $"channel subchannel actorlevel {Client} stage stageid type starcnt time",
                ("stage", Text(stage)), ("stageid", stageid), ("type", type), ("starcnt", StageStars),
                ("time", (long)(Time.LocalNow - levelTime).TotalSeconds));
        }
    }

    public void GetProp(int id, string name, int count, int level) =>
        Send(1022, $"channel subchannel {Client} item itemname itemcount itemlevel",
            ("item", id), ("itemname", Text(name)), ("itemcount", count), ("itemlevel", level));

    public void PropUpgrade(int id, string name, int level, int oldLevel) =>
        Send(1063, $"channel subchannel {Client} item itemname level oldlevel",
            ("item", id), ("itemname", Text(name)), ("level", level), ("oldlevel", oldLevel));

    private string Text(string key) => isEnable ? Localisation.GetOrKeep(key) : key;

    private void ReportChange(int type, long amount, string[]? bought, string? source)
    {
        var isGameMoney = type == MONEY_TYPE_C;
        var subtype = isGameMoney ? MONEY_TYPE_GAME_MONEY : MONEY_TYPE_KHORIUM;
        if (amount > 0)
        {
            Send(isGameMoney ? 1014
                : 1015, Actor + (isGameMoney ? " count approach edition language" : " approach edition language count"),
                ("type", type), ("subtype", subtype), ("count", amount), ("approach", source ?? ""));
        }
        else if (amount < 0)
        {
            var (item, id, count) = bought is [var a, var b, var c] ? (a, Cell.Int(b), Cell.Int(c)) : ("", 0, 0);
            Send(isGameMoney ? 1012 : 1009, $"{Actor} itemid itemcount edition language count item" + (isGameMoney ? "" : " money"),
                ("type", type), ("subtype", subtype), ("itemid", id), ("itemcount", count), ("count", (float)-amount), ("item", item),
                ("money", type == MONEY_TYPE_A ? -amount * MoneyPerKhorium : 0));
        }
    }
}
