/*
 * Translates game events into log types with ordered name and value pairs, and passes them to
 * Send, which drops them while isEnable is false. Methods that also store something, such as the
 * activation mark, the last recharge date or the stage's start, test isEnable themselves so that
 * nothing is stored for an event that was dropped. Money changes go through ReportChange, which
 * picks log type and layout from the currency and the sign of the amount.
 */
using System.Text.Json.Nodes;

namespace Velkaris.Game.Sdk;

// Each event is its log type, its fields in order, and the values of those that are its own.
public sealed partial class StatisticsManager
{
    public const int StageOpened = 1;
    public const int StageEntered = 2;
    public const int StageWon = 3;

    private const string ActivatedKey = "isClientActivated";
    private const int PayChannel = 36;
    private const int StageStars = 3;
    private const double MoneyPerKhorium = 0.1;

    /// <summary>
    /// Start of the stage being timed. Until LevelInfo sets it, a win is measured from the creation
    /// of this object.
    /// </summary>
    private DateTime levelTime = Time.LocalNow;

    /// <summary>Sent once for each installation.</summary>
    public void doAfterClientActivate()
    {
        // Send returns silently when disabled, so without the first test the mark would be saved
        // and the activation never reported.
        if (isEnable && Preferences.GetInt(ActivatedKey) != 1)
        {
            Send(1010, ("uid", "-1"), channelString, subChannelString, adChannelString, adSubchannelString, terminalString,
                deviceIdString, imeiString, netspString, opersysString, osversionString, editionString, languageString);
            // The mark means that the event was handed to Send, which only queues it; it does not
            // confirm delivery.
            Preferences.SetInt(ActivatedKey, 1);
            Preferences.Save();
        }
    }

    public void doAfterRoleLogin() =>
        Send(1007, uidString, channelString, subChannelString, areaIdString, actorIdString, actorLevelString, ipString, editionString,
            opersysString, adChannelString, adSubchannelString, deviceIdString, imeiString, languageString);

    public void doAfterLevelUp(int oldLevel) =>
        Send(1013, areaIdString, actorIdString, ("oldlevel", oldLevel), actorLevelString, opersysString, editionString, languageString);

    /// <param name="costMoney">The name, id and count of what was bought.</param>
    /// <param name="getMoney">Where a gain came from.</param>
    public void doAfterMoneyChange(PlayerRecord record, long gameMoney, long khorium, long khoriumFree, string[]? costMoney,
        string? getMoney)
    {
        // Changes to a record other than the current player's are ignored.
        if (isEnable && record == ServerData.instance.playerData)
        {
            // The three amounts are signed and independent, and a zero sends nothing. Game money
            // -50, khorium 0 and free khorium 5 give one spending event (1012) and one gain event
            // (1015).
            ReportChange(MONEY_TYPE_C, gameMoney, costMoney, getMoney);
            ReportChange(MONEY_TYPE_A, khorium, costMoney, getMoney);
            ReportChange(MONEY_TYPE_B, khoriumFree, costMoney, getMoney);
        }
    }

    public void doAfterGetGift(string giftcode, string giftname) =>
        Send(1020, uidString, channelString, subChannelString, areaIdString, actorIdString, opersysString, adChannelString,
            adSubchannelString, deviceIdString, imeiString, ("giftcode", giftcode), ("giftname", giftname), editionString, languageString);

    /// <summary>Reports a change of bought khorium if it is a spending.</summary>
    public void KhoriumCost(long amount)
    {
        // Gains and zero send nothing. A spending is negated, so -30 is reported as a currency of
        // 30.
        if (amount < 0)
        {
            Send(1011, uidString, actorIdString, channelString, subChannelString, areaIdString, ("currency", -amount), ("period", 0),
                ("begindate", logDate));
        }
    }

    public void RechargeLog(double money, string packName, string orderId, int count, string sign)
    {
        if (isEnable)
        {
            Send(1003, uidString, actorIdString, actorLevelString, channelString, subChannelString, ("money", money),
                ("packname", packName), ("paychannel", PayChannel), ("currency", 1), areaIdString, opersysString, ("orderid", orderId),
                ("count", count), adChannelString, adSubchannelString, deviceIdString, imeiString,
                ("lastdate", SettingManager.Instance?.lastData ?? ""), editionString, languageString);
            // Must follow Send: the event carries the date of the previous recharge, or an empty
            // text if there is none, and this line then stores the current one for the next.
            SettingManager.Instance?.lastData = logDate;
        }
    }

    public void GetAchievement(int id, string name, string prize) =>
        Send(1068, [channelString, subChannelString, .. Client, ("taskid", id), ("taskname", Text(name)), ("prize", Text(prize))]);

    public void LevelInfo(string stage, int stageid, int type)
    {
        if (isEnable)
        {
            // Any type but StageWon restarts the clock, so its own time is about 0. Entering at
            // 12:00:00 and winning at 12:01:30 reports 90; the cast drops fractions of a second.
            levelTime = type == StageWon ? levelTime : Time.LocalNow;
            Send(1102, [channelString, subChannelString, actorLevelString, .. Client, ("stage", Text(stage)), ("stageid", stageid),
                ("type", type), ("starcnt", StageStars), ("time", (long)(Time.LocalNow - levelTime).TotalSeconds)]);
        }
    }

    public void GetProp(int id, string name, int count, int level) =>
        Send(1022, [channelString, subChannelString, .. Client, ("item", id), ("itemname", Text(name)), ("itemcount", count),
            ("itemlevel", level)]);

    public void PropUpgrade(int id, string name, int level, int oldLevel) =>
        Send(1063, [channelString, subChannelString, .. Client, ("item", id), ("itemname", Text(name)), ("level", level),
            ("oldlevel", oldLevel)]);

    /// <summary>The fields that describe the client.</summary>
    private (string Name, JsonNode Value)[] Client => [opersysString, deviceIdString, imeiString, editionString, languageString];

    /// <summary>
    /// Arguments are evaluated before Send can test isEnable, so this check spares the lookup for
    /// an event that will be dropped.
    /// </summary>
    private string Text(string key) => isEnable ? Localisation.GetOrKeep(key) : key;

    private void ReportChange(int type, long amount, string[]? bought, string? source)
    {
        var isGameMoney = type == MONEY_TYPE_C;
        var subtype = isGameMoney ? MONEY_TYPE_GAME_MONEY : MONEY_TYPE_KHORIUM;
        if (amount > 0)
        {
            (string, JsonNode) count = ("count", amount), approach = ("approach", source ?? "");
            // The two gains differ in field order as well as log type: game money puts count
            // before approach, khorium puts it last.
            Send(isGameMoney ? 1014 : 1015, isGameMoney
                ? [.. Actor(type, subtype), count, approach, editionString, languageString]
                : [.. Actor(type, subtype), approach, editionString, languageString, count]);
        }
        else if (amount < 0)
        {
            // Only an array of exactly three entries is used: ["Ship", "12", "2"] gives item Ship,
            // id 12 and count 2. Null or any other length reports an empty item with zeros.
            var (item, id, count) = bought is [var a, var b, var c] ? (a, Cell.Int(b), Cell.Int(c)) : ("", 0, 0);
            (string, JsonNode)[] spent = [.. Actor(type, subtype), ("itemid", id), ("itemcount", count), editionString, languageString,
                ("count", (float)-amount), ("item", item)];
            // Khorium spendings carry an extra money field: 50 bought khorium give 50 * 0.1 = 5,
            // and 50 free khorium give 0. Game money has no such field.
            Send(isGameMoney ? 1012 : 1009, isGameMoney ? spent : [.. spent, ("money", type == MONEY_TYPE_A ? -amount * MoneyPerKhorium : 0)]);
        }
    }

    /// <summary>The fields that open a change of money.</summary>
    private (string Name, JsonNode Value)[] Actor(int type, string subtype) =>
        [actorIdString, actorLevelString, areaIdString, ("type", type), ("subtype", subtype), opersysString];
}
