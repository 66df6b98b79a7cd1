/*
 * Drives the shop's platform bridge against the fixture's server: purchases, adverts, the timed
 * gift and the analytics lines. The bridge is called directly, as a store's callback would do, and
 * Pump then carries the outcome to the client. Results are read from the bridge's text answers,
 * from the log, or by comparing the descriptions of server and client.
 */
using System.Text.Json.Nodes;
using Velkaris.Game.Net;
using Velkaris.Game.Sdk;
using Velkaris.Game.Server;

namespace Velkaris.Game.Tests.Server;

public sealed class StoreTests : ServerFixture
{
    private readonly CrossPlatformManager _bridge;

    public StoreTests() => _bridge = new Node().Add<CrossPlatformManager>();

    /// <summary>
    /// The second order also marks the gift as taken, which the test checks through ServerSetting.
    /// </summary>
    [Theory]
    [InlineData("order-02", 330)]
    [InlineData("order-99", 100)]
    public void A_purchase_is_on_the_disk_whole_and_is_delivered_once(string order, int khorium)
    {
        SetMoney(0, 0);
        _bridge.RechargeSuccess(order, "");
        Pump();
        var delivered = DescribeClient();

        // Starts from the files without saving first, so the purchase survives only if handling it
        // wrote it to the disk.
        StartServer();
        // The order already delivered, and then two others that must grant nothing. Together they
        // account for the three errors expected below.
        _bridge.RechargeSuccess(order, "");
        _bridge.RechargeSuccess("order-57", "");
        _bridge.RechargeSuccess("x", "");

        Assert.Equal(khorium, Client.khorium);
        Assert.Equal(delivered, DescribeServer());
        Assert.Equal(order == "order-99", ServerSetting.Instance.GiftIsGet);
        Assert.Equal(3, Errors.Count);
        // The errors were expected; left in the list, they would fail the test in Dispose.
        Errors.Clear();
    }

    [Fact]
    public void Adverts_wait_longer_each_time_and_return_on_another_day()
    {
        Assert.Equal((3, "-1"), (_bridge.RechargeCanLookAd(), _bridge.GetShopAdLeftTime()));
        // The clock stands still in this loop, so each answer is the full wait set by the advert
        // just seen.
        foreach (var wait in (string[])["180000", "300000", "300000"])
        {
            _bridge.AdSuccess(1);
            Assert.Equal(wait, _bridge.GetShopAdLeftTime());
        }

        Assert.Equal(0, _bridge.RechargeCanLookAd());
        // Lands on the same day and month a year later, so a check that ignored the year would not
        // give the adverts back.
        Time.Skip(Time.UtcNow.AddYears(1) - Time.UtcNow);
        Assert.Equal(3, _bridge.RechargeCanLookAd());
        Pump();
        Assert.Equal(DescribeServer(), DescribeClient());
    }

    [Fact]
    public void The_timed_gift_waits_and_runs_out()
    {
        Assert.Equal("-1", _bridge.HasPushGift());
        _bridge.GainPushGift();
        Assert.Equal("900000", _bridge.HasPushGift());
        ServerSetting.Instance.PushTimes = 20;
        Assert.Equal("-2", _bridge.HasPushGift());
    }

    [Fact]
    public void Analytics_are_silent_until_switched_on_and_then_write_sound_json()
    {
        List<JsonNode> events = [];
        void Listen(LogLevel level, string line)
        {
            // The text from the first brace on must parse as JSON, so a badly escaped value throws
            // here.
            if (line.StartsWith("Vimmel", StringComparison.Ordinal))
            {
                events.Add(JsonNode.Parse(line[line.IndexOf('{')..])!["CustomGameLog"]!);
            }
        }

        Log.Written += Listen;
        Give(Credits, 5);
        Assert.Empty(events);

        var log = StatisticsManager.Instance;
        log.isEnable = true;
        // The quote and the backslash must be escaped for the line to parse; the gift code is
        // compared further down.
        log.doAfterGetGift("a\"b", "c\\d");
        log.initCommonInfo1(1, 2);
        log.initCommonInfo1(1, 2);
        log.RechargeLog(0.99, "shard", "01", 1, "");
        SetMoney(0, 1, 1);
        Send(CmdCode.BUY_GAME_MONEY, new C2SBuyGameMoney { money = 100 });
        Send(CmdCode.PVE_BATTLE_END_MONSTER, new C2SPVEBattleEndMonster { planetId = 1, result = true });
        Send(CmdCode.GET_ACHIEVEMENT, new C2SGetAchievement { achId = 1 });
        Restart();
        // Drops the instance that was switched on, so that later tests start with silent
        // analytics.
        StatisticsManager.SetInstance(null);
        Log.Written -= Listen;

        var types = events.ConvertAll(entry => (int)entry["logtype"]!);
        Assert.Equal("a\"b", (string?)events[0]["giftcode"]);
        // The first seven must come in just this order. The types checked after them need only
        // occur somewhere, as Except ignores order and repeats.
        Assert.Equal([1020, 1010, 1003, 1014, 1009, 1009, 1011], types[..7]);
        Assert.Empty(((int[])[1007, 1013, 1015, 1022, 1063, 1068, 1102]).Except(types));
    }
}
