/*
 * Sends commands to the local server and checks what its rules leave in the money, the docks, the
 * production line, the shop and the map. A typical test sets the state with Give, SetMoney or the
 * player record, sends a command and reads the outcome from Player and Owned on the server's side,
 * or Client and ClientOwned on the client's. Time.Skip moves the clock that repairs, productions
 * and offers run against. Restart shows what outlives a save and a load; records are fetched again
 * after it to see the loaded state.
 */
using System.Globalization;
using Velkaris.Game.Data;
using Velkaris.Game.Guide;
using Velkaris.Game.Net;
using Velkaris.Game.Server;
using Velkaris.Game.Shell;

namespace Velkaris.Game.Tests.Server;

/// <summary>The figures of the server's rules. Prices are worked out from the shipped rate of 50 credits to a khorium.</summary>
public sealed class RuleTests : ServerFixture
{
    private const int AutocannonFormula = 50300101;
    private const int MissileFormula = 50300601;
    private const int Alloy = 4000002;
    private const int Cruiser = 2000041;

    /// <summary>
    /// The price rounds up: 101 credits at 50 to a khorium are 2.02, so 3. Three free pieces cover
    /// that; one free piece takes two more from the bought ones, 10 to 8. One of each is too
    /// little, and a negative amount is refused with the purse untouched.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 101, true, 10, 0)]
    [InlineData(10, 1, 101, true, 8, 0)]
    [InlineData(1, 1, 101, false, 1, 1)]
    [InlineData(10, 3, -500, false, 10, 3)]
    public void Free_khorium_is_spent_first(int bought, int free, int credits, bool accepted, int boughtLeft, int freeLeft)
    {
        SetMoney(0, bought, free);
        Assert.Equal(accepted, Send(CmdCode.BUY_GAME_MONEY, new C2SBuyGameMoney { money = credits }));
        Assert.Equal((accepted ? credits : 0, boughtLeft, freeLeft),
            ((int)Player.gameMoney, (int)Player.khorium, (int)Player.khoriumFree));
    }

    [Fact]
    public void The_first_level_needs_more_than_its_experience_and_the_next_only_as_much()
    {
        var (first, second) = (PlayerLevelLibrary.Instance.GetExp(1), PlayerLevelLibrary.Instance.GetExp(2));
        Player.AddExp(first);
        Assert.Equal(1, Player.level);
        // Level 1 now holds first + second: first is used up on leaving it, and the second that
        // remains is exactly enough to leave level 2, so level 3 starts at 0.
        Player.AddExp(second);
        Assert.Equal((3, 0), (Player.level, Player.experience));
        Player.AddExp(1_000_000);
        Assert.Equal((30, 3), (Player.level, Player.teamNum));
    }

    [Fact]
    public void A_first_clear_opens_the_next_stage_and_pays_more_than_a_replay()
    {
        long Win()
        {
            var before = Player.gameMoney;
            Send(CmdCode.PVE_BATTLE_END_MONSTER, new C2SPVEBattleEndMonster { planetId = 1, result = true });
            return Player.gameMoney - before;
        }

        // The left call runs first, so it is the first clear and the right one the replay.
        Assert.True(Win() > Win());
        Assert.Equal(2, Player.BattleIndex);
        Assert.Equal(Player.GetFightTeam()[0].Level, Counter(AchieveType.ShipLevel));
        // Without this the equality above would also hold for a ship and a counter that both
        // stayed at 1.
        Assert.True(Counter(AchieveType.ShipLevel) > 1);
    }

    [Fact]
    public void A_new_ship_counts_its_devices_once()
    {
        Give(2000041);
        Assert.Equal(Owned.luaDevicesCount, Counter(AchieveType.Devices));
    }

    [Fact]
    public void A_waiting_ship_starts_when_a_dock_frees_and_a_closed_game_goes_on_repairing()
    {
        // Three level-1 kestrels missing a quarter, half and all of their cores need a quarter, half and all of a full repair.
        Give(2000021, 3);
        var ships = Owned.GetAllSpaceships()[^3..];
        foreach (var (ship, share) in ships.Zip([0.75f, 0.5f, 0]))
        {
            ship.currentCoreLife = (int)(ship.CoreLife * share);
            Player.AddRepairQueue(ship);
        }

        long full = ships[0].FixedCostTime, quarter = full / 4, half = full / 2, start = Now;
        // Two docks take the first two ships at once. The third is promised the later of their
        // ends, half, plus its own full repair; the real start, at quarter, replaces that below.
        Assert.Equal([quarter, half, half + full], ships.Select(ship => ship.fixFinishTime - Now));

        // The check comes a second after the first dock freed; the waiting ship has had that dock since it did.
        Time.Skip(TimeSpan.FromMilliseconds(quarter + 1000));
        Server.CalculateSpaceshipFixedFinish();
        Assert.Equal(start + quarter + full, ships[2].fixFinishTime);

        // After this, quarter + 1000 + half has passed, so the second ship is done too and half -
        // 1000 is left of the third.
        Time.Skip(TimeSpan.FromMilliseconds(half));
        Restart();
        Assert.Equal([ships[2].uniqueId], Client.repairQueue);
        var left = start + quarter + full - Now;
        // The part still to repair is rounded up, so a core point counts once it is wholly
        // repaired.
        Assert.Equal(ships[2].CoreLife - (int)Math.Ceiling((double)left / full * ships[2].CoreLife),
            ClientOwned.GetSpaceshipById(ships[2].uniqueId)!.currentCoreLife);

        SetMoney(0, 0);
        Time.Skip(TimeSpan.FromMinutes(5));
        // With an empty purse this can succeed only at a price of zero, which is what a repair
        // whose time has run out costs.
        Assert.True(Send(CmdCode.SPEED_UP_REPAIR, new C2SSpeedUpRepair { shipId = Id(ships[2]) }));
        Assert.Equal(0, Player.Balance(Khorium));
    }

    [Fact]
    public void A_ship_that_fights_while_it_waits_for_a_dock_keeps_waiting()
    {
        // Two wrecked kestrels take the docks; the team's ship, half wrecked, waits behind them.
        Give(2000021, Player.curRepairQueueCount);
        foreach (var wreck in Owned.GetAllSpaceships()[^Player.curRepairQueueCount..])
        {
            wreck.currentCoreLife = 0;
            Player.AddRepairQueue(wreck);
        }

        var ship = Player.GetFightTeam()[0];
        ship.currentCoreLife = ship.CoreLife / 2;
        Player.AddRepairQueue(ship);
        // Both are taken before the battle: the estimate must come through it unchanged, and the
        // ship's own duration is the time after which it would look repaired if waiting were
        // mistaken for repairing.
        var (estimate, ownRepair) = (ship.fixFinishTime, Repairs.Duration(ship));

        Send(CmdCode.PVE_BATTLE_END_MONSTER, new C2SPVEBattleEndMonster { planetId = 1, result = false });
        Assert.Equal(estimate, ship.fixFinishTime);

        // Its own repair time passes, but no dock frees.
        Assert.True(Player.ShipsInDock().TrueForAll(wreck => wreck.fixFinishTime - Now > ownRepair + 1000));
        Time.Skip(TimeSpan.FromMilliseconds(ownRepair + 1000));
        Restart();
        Assert.Equal(PlayerRecord.Waiting, Client.IsRepairing(ClientOwned.GetSpaceshipById(ship.uniqueId)!));
        Assert.Equal(ship.CoreLife / 2, ClientOwned.GetSpaceshipById(ship.uniqueId)!.currentCoreLife);
    }

    [Fact]
    public void A_ship_saved_before_its_repair_was_retuned_takes_what_finishing_now_shows()
    {
        // A level-1 cruiser in the team, saved when cruisers took seven minutes for a full repair; the table now says five.
        const long SavedRepair = 420_000, TableRepair = 300_000, TablePrice = 5;
        Give(Cruiser);
        var cruiser = Owned.GetAllSpaceships()[^1];
        Player.SetTeamMember((int)Player.fightTeam, Player.GetFightTeam().Count, cruiser.uniqueId);
        cruiser.FixedCostTime = (int)SavedRepair;
        Restart();
        cruiser = Owned.GetSpaceshipById(cruiser.uniqueId)!;

        // It is wrecked in a lost battle, and both sides queue its repair.
        var ours = ClientOwned.GetSpaceshipById(cruiser.uniqueId)!;
        // No battle is fought here, so the client's copy is wrecked by hand and the server learns
        // of it from the report.
        ours.currentCoreLife = 0;
        var report = new C2SPVEBattleEndMonster { planetId = 1, result = false };
        report.battleDamage.Add(new BattleDamage { shipId = Id(cruiser), coreLife = 0 });
        Send(CmdCode.PVE_BATTLE_END_MONSTER, report);
        Assert.Equal((Now + TableRepair, Now + TableRepair), (cruiser.fixFinishTime, ours.fixFinishTime));

        SetMoney(0, 2 * TablePrice);
        Scripts.Lua.DoString("function PriceOf(ship) return require(\"Lib.Repairs\").speedUpPrice({ ship }).amount end", "test");
        Assert.Equal(TablePrice, Convert.ToInt64(Scripts.Lua.Call("PriceOf", ours)![0], CultureInfo.InvariantCulture));
        Scripts.Run("Moves.finishRepairs", Pump, ours);
        Assert.Equal((TablePrice, TablePrice), (Player.Balance(Khorium), Client.Balance(Khorium)));
        Assert.Equal(cruiser.CoreLife, cruiser.currentCoreLife);
    }

    [Theory]
    [InlineData(UserGuildEmun.Level4, 10)]
    [InlineData(UserGuildEmun.Level3, 0)]
    [InlineData(UserGuildEmun.END, 0)]
    public void The_battle_before_the_repair_lesson_leaves_its_ships_in_the_docks_for_the_lesson(UserGuildEmun block, int heldMinutes)
    {
        // A tenth of the core lost takes a tenth of a full repair, over in well under a minute for a new ship.
        (Player.guideBlock, Client.guideBlock) = (block, block);
        var ship = Player.GetFightTeam()[0];
        var clientShip = ClientOwned.GetSpaceshipById(ship.uniqueId)!;
        clientShip.currentCoreLife = ship.CoreLife - (ship.CoreLife / 10);
        var damage = new BattleDamage
        {
            shipId = Id(ship),
            coreLife = clientShip.currentCoreLife,
            bowLife = ship.BowLife,
            poopLife = ship.PoopLife,
            leftWingLife = ship.LeftWingLife,
            rightWingLife = ship.RightWingLife,
        };

        Send(CmdCode.PVE_BATTLE_END_MONSTER, new C2SPVEBattleEndMonster { planetId = 1, result = false, battleDamage = { damage } });

        // At Level4 the repair is stretched to 10 minutes, 600,000 ms; the other two blocks keep
        // the ship's own duration. The range below tolerates a finish up to 100 ms short.
        var expected = heldMinutes > 0 ? (long)TimeSpan.FromMinutes(heldMinutes).TotalMilliseconds : Repairs.Duration(ship);
        Assert.InRange(ship.fixFinishTime - Now, expected - 100, expected);
        Assert.Equal(ship.fixFinishTime, clientShip.fixFinishTime);
    }

    [Fact]
    public void A_production_is_collected_once_and_only_when_it_has_ended()
    {
        var collect = new C2SGetItem { formulaId = AutocannonFormula };
        var devices = Owned.luaDevicesCount;
        Assert.False(Send(CmdCode.GET_MADE_ITEM, collect));
        Assert.False(Send(CmdCode.CANCEL_MADE, new C2SCancelMadeItem { formulaId = AutocannonFormula }));
        Assert.True(Start(AutocannonFormula));
        Assert.False(Start(AutocannonFormula));

        Time.Skip(TimeSpan.FromSeconds(5));
        // The remaining time keeps counting from the start, not from the load: after 5 seconds,
        // 5000 ms are gone.
        Restart();
        var formula = ClientOwned.GetFormulaById(AutocannonFormula)!;
        Assert.Equal(formula.BuildTime - 5000, formula.BuildFinishTime - Now);
        Assert.False(Send(CmdCode.GET_MADE_ITEM, collect));

        Time.Skip(TimeSpan.FromHours(1));
        SetMoney(0, 0);
        Assert.True(Send(CmdCode.SPEED_UP_MADE, new C2SSpeedUpMade { formulaId = AutocannonFormula }));
        Assert.True(Send(CmdCode.GET_MADE_ITEM, collect));
        Assert.False(Send(CmdCode.GET_MADE_ITEM, collect));
        Assert.Equal(devices + 1, ClientOwned.luaDevicesCount);
    }

    [Fact]
    public void Khorium_buys_missing_credits_and_finishes_the_line_but_buys_no_material()
    {
        var credits = DataManager.Instance.OnGetFormula(AutocannonFormula).ItemNumber[0];
        // 120 missing credits are 2.4 khorium, and starting a production takes 2 for them, where
        // buying credits would round up to 3. So 1 is refused and 2 leaves both purses empty.
        SetMoney(credits - 120, 1);
        Assert.False(Start(AutocannonFormula));
        SetMoney(credits - 120, 2);
        Assert.True(Start(AutocannonFormula));
        Assert.Equal((0, 0), (Client.gameMoney, Client.khorium));

        SetMoney(10_000, 5);
        // The fid names the running production to pay off first: that takes 1 of the 5 khorium,
        // frees the line for the missiles and leaves the autocannon ready to collect.
        Assert.True(Start(MissileFormula, finishFirst: AutocannonFormula));
        Assert.Equal(4, Client.khorium);
        Assert.True(Send(CmdCode.GET_MADE_ITEM, new C2SGetItem { formulaId = AutocannonFormula }));

        Owned.UsedTempleteId(Alloy, Owned.EnoughMaterial(Alloy));
        SetMoney(10_000, 10_000);
        Assert.False(Start(AutocannonFormula));
    }

    [Fact]
    public void A_refit_takes_its_whole_price_once_on_both_sides()
    {
        var ship = Owned.GetAllSpaceships()[0];
        var stage = DataManager.Instance.GetModificationProgramById(ship.ModificationProgramId[0])!;
        // ToList reads the stock now; left lazy, the query would run after the refit and take the
        // price off a second time.
        var left = stage.NeedItems.Zip(stage.ItemNumber, (id, count) => Owned.Stock(id) - count).ToList();
        Assert.True(Send(CmdCode.SPACESHIP_MODIFICATION_UNLOCK, new C2SShipModificationUnlock { id = Id(ship) }));
        Assert.Equal(left, stage.NeedItems.Select(Owned.Stock));
        Assert.Equal(left, stage.NeedItems.Select(ClientOwned.Stock));
    }

    [Fact]
    public void The_shop_keeps_its_offers_until_their_time_and_a_limited_stock_for_good()
    {
        // The high weight is there to get the offer drawn, as Single below needs it in the list.
        // Its level range holds just level 1, where a new player starts.
        ShopItemsLibrary.Instance.AddShopItem(new ShopItem
        {
            ShopitemId = -7,
            BoxId = Alloy,
            commanderLevel = [1, 1],
            LimitedNum = 1,
            RefreshType = ShopItem.Limited,
            RefreshWeight = 1_000_000,
        });
        S2CShopItemList List()
        {
            Send(CmdCode.GET_SHOP_ITEM_LIST);
            return CNetRecvMsg.LuaDeSerializeProtocol<S2CShopItemList>(Replies.Single().luaBuffer);
        }

        Assert.Equal(12, List().items.Count);
        Assert.True(Send(CmdCode.BUY_SHOP_ITEM, new C2SBuyShopItem { id = -7 }));
        Restart();
        // The refreshTime is the time left in milliseconds. One second before its end the
        // bought-out offer is still listed with 0 left; at the end the list is renewed without it.
        Time.Skip(TimeSpan.FromMilliseconds(Wire.Number(List().refreshTime) - 1000));
        Assert.Equal(0, List().items.Single(offer => offer.id == -7).numLeft);
        Time.Skip(TimeSpan.FromSeconds(1));
        Assert.DoesNotContain(List().items, offer => offer.id == -7);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(3 * 365)]
    public void The_shop_countdown_never_runs_past_the_next_scheduled_time_whatever_the_saved_one(int daysAhead)
    {
        // The saved time is set to now, a day back or about three years ahead; in all three cases
        // the countdown must lie between 1 ms and one day.
        ServerSetting.Instance.buildTime = Time.LocalNow.AddDays(daysAhead).Ticks;
        Send(CmdCode.GET_SHOP_ITEM_LIST);
        var left = Wire.Number(CNetRecvMsg.LuaDeSerializeProtocol<S2CShopItemList>(Replies.Single().luaBuffer).refreshTime);
        Assert.InRange(left, 1, TimeSpan.FromDays(1).TotalMilliseconds);
    }

    [Fact]
    public void A_box_grants_a_row_outright_once_its_score_is_full_and_a_preview_moves_no_score()
    {
        BoxGroupLibrary.Instance.AddGroup(new Box
        {
            templateId = 9,
            itemId = Credits,
            kindsRestrictions = 1,
            dropRate = 1,
            minCount = 5,
            maxCount = 5,
            minIntegralRange = 4,
            maxIntegralRange = 4,
            exchangeConditions = 8,
            RandomMode = 1,
        });
        int Open()
        {
            BoxGroupLibrary.Instance.GetBoxByOpen(9);
            // The preview stands between the opening and the reading of the score, so a point it
            // moved would show in the result.
            Assert.Equal(5, DataManager.Instance.RecoveryDevice(9));
            return BoxScoreLibrary.Instance.GetBoxScore(9)[Credits];
        }

        // An opening adds 4, the one value of the range, so two fill the 8. The third finds the
        // score full, grants the row and sets it back to 0; the fourth starts again at 4.
        Assert.Equal([4, 8, 0, 4], [Open(), Open(), Open(), Open()]);
    }

    [Fact]
    public void The_map_lists_the_planets_of_the_open_fog()
    {
        Server.OnLoadMap();
        var map = Server.GetAllMapEventData();
        Assert.Equal([0], map.fogIds);
        Assert.Equal([1, 2, 3, 4, 5, 6], map.planets.Select(planet => planet.planetEvent!.battleId));
    }

    [Fact]
    public void A_failing_reply_drops_no_other_and_an_unanswered_request_ends_its_wait()
    {
        // A Money body under PLAYER_INFO is a reply its handler cannot use. It may cost one entry
        // in Errors, but the reply to Give that follows must still reach the client.
        LocalServer.Instance.ReceiveMessage(CmdCode.PLAYER_INFO, new Money());
        Give(Credits, 5);
        Assert.Equal(Player.gameMoney, Client.gameMoney);
        Assert.Single(Errors);
        Errors.Clear();

        // No reply comes for this command; that Send returns at all shows the wait has an end.
        Send(CmdCode.LEARN_SKILL);
        Assert.Empty(Replies);
    }

    private static long Counter(AchieveType type) => Player._PlayerAchievementLibrary!.GetAchieveByID((int)type)!.AchieveNumber;

    private bool Start(int formula, int finishFirst = 0) =>
        Send(CmdCode.MADE_ITEM, new C2SMadeItem { formulaId = formula, fid = finishFirst });
}
