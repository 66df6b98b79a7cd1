/*
 * Plays random requests against the server and compares both sides after each one. The test draws
 * a move from a weighted list; the move sends through Script or Try, and where no script does it,
 * also updates the client's model. Both helpers note accepted and refused commands and check that
 * refusals leave the server unchanged. Then the descriptions of server and client must match and
 * CheckInvariants must hold. Random choices come from one seeded dice, so a failing seed can be
 * played again.
 */
using System.Globalization;
using ProtoBuf;
using Velkaris.Game.Battle;
using Velkaris.Game.Data;
using Velkaris.Game.Net;
using Velkaris.Game.Server;
using Velkaris.Game.Shell;

namespace Velkaris.Game.Tests.Server;

/// <summary>
/// After any request, one pump and the sender's own update of the model, client and server agree, and a restart keeps it.
/// The menus' requests go through their own script modules; those that the program's screens send come with the update
/// that those screens make.
/// </summary>
public sealed class GeneratedRequestTests : ServerFixture
{
    private const int Steps = 2500;
    /// <summary>
    /// Only bounds the random indexes in AnyCell, which reach two cells beyond either end.
    /// </summary>
    private const int GridCells = 56;

    private readonly Dice _dice = new(0);
    /// <summary>
    /// Filled by Script and Try. At the end, a command that was refused must also have been
    /// accepted at some time; otherwise its move would only ever have tested the refusal.
    /// </summary>
    private readonly HashSet<CmdCode> _accepted = [];
    private readonly HashSet<CmdCode> _refused = [];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Client_and_server_agree_after_any_request(int seed)
    {
        _dice.Seed(seed);
        // A move listed twice is drawn twice as often: 2 in 28 for Cheat, 1 in 28 for Shop.
        Action[] moves =
        [
            Cheat, Cheat, Shop, Exchange, Claim, Stamina, Fit, Unfit, Move, OpenCell, Rename, Look, ArrangeTeam, ArrangeTeam,
                Fight, Fight,
            Repair, Hurry, Docks, Produce, Produce, EndProduction, Refit, Refit, Recycle, LetTimePass, RestartSometimes, SendNoise,
        ];
        for (var step = 0; step < Steps; step++)
        {
            var move = Any(moves);
            move();
            // This one message is tolerated; anything else left in Errors fails the step.
            Errors.RemoveAll(error => error == "没有了！");
            Assert.Empty(Errors);
            // The move's name heads both texts, so it never causes a difference but shows in the
            // failure which move led to it.
            Assert.Equal($"{move.Method.Name}\n{DescribeServer()}", $"{move.Method.Name}\n{DescribeClient()}");
            CheckInvariants();
        }

        Assert.Empty(_refused.Except(_accepted));
        Assert.True(_refused.Count > 20, "the moves must reach the refusals as well");
    }

    private static void CheckInvariants()
    {
        Assert.True(Player is { gameMoney: >= 0, khorium: >= 0, khoriumFree: >= 0 });
        Assert.All(Owned.GetAllMaterial().Concat<Item>(Owned.GetAllChip()), stack => Assert.True(stack.count > 0));
        Assert.Distinct(Owned.GetAllSpaceships().Concat<Item>(Owned.GetAllDevice()).Select(item => item.uniqueId));
        // The equipped flag and the ships' layouts state the same fact twice. Comparing sorted
        // lists finds a flag without a place, a place without a flag, and a device that sits in
        // two ships.
        Assert.Equal(
            Owned.GetAllDevice().Where(device => device.isEquip).Select(device => device.uniqueId).Order(),
            Owned.GetAllSpaceships().SelectMany(ship => ship.equipLayerGroup!.DeviceIds).Order());
        // 0 marks an empty slot and may repeat. Any other id may stand in just one slot across the
        // three teams.
        long[] teams = [.. Player.teamOne.Concat(Player.teamTwo).Concat(Player.teamThree).Where(id => id != 0)];
        Assert.Distinct(teams);
        Assert.All(teams.Concat(Player.repairQueue), id => Assert.NotNull(Owned.GetSpaceshipById(id)));
        Assert.All(Owned.GetAllSpaceships(), ship => Assert.InRange(ship.currentCoreLife, 0, ship.CoreLife));
    }

    /// <summary>
    /// A ship without a layout, such as a made-up one from AnyOwned, has no cells instead of
    /// failing.
    /// </summary>
    private static List<long> Cells(Spaceship ship) => ship.equipLayerGroup?.GetAllRow() ?? [];

    private bool OneIn(int times) => _dice.Range(0, times) == 0;

    /// <summary>
    /// The upper bound of Range is exclusive, so each index is valid, but the list must not be
    /// empty.
    /// </summary>
    private T Any<T>(IReadOnlyList<T> items) => items[_dice.Range(0, items.Count)];

    /// <summary>Usually one of the items, and sometimes one that the player does not own.</summary>
    private T AnyOwned<T>(IEnumerable<T> items)
        where T : Item, new() =>
        items.ToList() is { Count: > 0 } owned && !OneIn(10) ? Any(owned) : new T { uniqueId = _dice.Range(1, 999), templateId = 7 };

    /// <summary>
    /// Half of the draws come from the fighting team, so its ships are hit more often than their
    /// share of the fleet.
    /// </summary>
    private Spaceship AnyShip() => AnyOwned(OneIn(2) ? ClientOwned.GetAllSpaceships() : Client.GetFightTeam());

    private Device AnyDevice() => AnyOwned(ClientOwned.GetAllDevice());

    /// <summary>The device whose corner is in a cell, or else any.</summary>
    private Device DeviceAt(Spaceship ship, int cell) => ClientOwned.GetDeviceByUId(Cells(ship).ElementAtOrDefault(cell)) ?? AnyDevice();

    /// <summary>
    /// Picks a fitting cell three times in four. Otherwise, or when none fits, the index is
    /// anything from -2 to 57, so it may lie outside the grid or on a cell of the wrong kind.
    /// </summary>
    private int AnyCell(Spaceship ship, Func<long, bool> wanted) =>
        Cells(ship).Index().Where(cell => wanted(cell.Item)).ToList() is { Count: > 0 } cells && !OneIn(4)
            ? Any(cells).Index
            : _dice.Range(-2, GridCells + 2);

    /// <summary>Has the scripts send their requests and apply the replies. A request that is refused must change nothing.</summary>
    private void Script(string function, params object?[] arguments)
    {
        // Taken before the script runs, for the comparison at the end.
        var before = DescribeServer();
        var sent = Scripts.Run(function, Pump, arguments);
        var refused = Replies.Select(reply => reply.protoData).OfType<S2CCommontMsg>()
            .Where(reply => reply.result == Wire.Refused).Select(reply => reply.cmdCode).ToList();
        foreach (var kind in sent.Distinct())
        {
            // Replies are counted per command, since one script may send the same command several
            // times. With three sent and one refused, the command goes into both sets.
            var (times, refusals) = (sent.Count(id => id == kind), refused.Count(id => id == kind));
            if (refusals > 0)
            {
                _refused.Add((CmdCode)kind);
            }

            if (refusals < times)
            {
                _accepted.Add((CmdCode)kind);
            }
        }

        // Only when each request was refused must the server be unchanged; a single accepted one
        // may rightly have altered it.
        if (sent.Count > 0 && refused.Count == sent.Count)
        {
            Assert.Equal(before, DescribeServer());
        }
    }

    /// <summary>Sends the record or its bytes. A refusal must be the only reply, and must change nothing.</summary>
    private bool Try<T>(CmdCode code, T record)
    {
        var before = DescribeServer();
        // The server must treat a record and its encoded bytes alike, so both forms are used at
        // random.
        var accepted = Send(code, OneIn(2) ? record : CNetRecvMsg.Encode(record));
        (accepted ? _accepted : _refused).Add(code);
        if (!accepted)
        {
            Assert.Single(Replies);
            Assert.Equal(before, DescribeServer());
        }

        return accepted;
    }

    private void Cheat()
    {
        switch (_dice.Range(0, 7))
        {
            case 0: Give(Credits, _dice.Range(-500, 6000)); break;
            case 1: Give(Khorium, _dice.Range(-5, 60)); break;
            // Once there are eight ships the amount given is 0, which keeps the fleet from growing
            // through the whole run.
            case 2:
                Give(Any(SpaceshipDataTemples.Instance.All.Take(12).ToList()).templateId, Owned.GetSpaceshipCount() < 8 ? 1
                : 0); break;
            case 3: Give(Any(FormulaLibrary.Instance.All).templateId); break;
            case 4: Give(Any(DifferentBoxLibrary.Instance.All.ToList()).templateId); break;
            case 5: Give(Any(SundriesLibrary.Instance.All.ToList()).templateId, _dice.Range(-1, 12)); break;
            // Sets the balances to small amounts, so that later purchases are also refused for
            // lack of money.
            default: SetMoney(_dice.Range(0, 200), _dice.Range(0, 2), _dice.Range(0, 2)); break;
        }
    }

    private void Shop()
    {
        Script(OneIn(5) ? "Shop.renew" : "Shop.load");
        // The script returns a boxed Lua number, which is converted to an int here. Offers are
        // numbered from 1, so the draw runs from 1 to onSale inclusive, and -1 names no offer.
        var onSale = Convert.ToInt32(Scripts.Lua.Call("Moves.offerCount")![0], CultureInfo.InvariantCulture);
        Script("Moves.buy", OneIn(8) ? -1 : _dice.Range(1, onSale + 1));
    }

    /// <summary>
    /// The extreme values test the arithmetic on the amount, and the negative ones and 0 test its
    /// lower bound.
    /// </summary>
    private void Exchange() => Script("Model.buyCredits", Any([int.MinValue, -50, 0, 1, 777, int.MaxValue]));

    private void Claim()
    {
        var id = _dice.Range(0, 15);
        // The script needs an achievement object, which an unknown id does not have, so such an id
        // is sent as a plain record.
        if (AchievementLibrary.Instance.Contains(id))
        {
            Script("Model.claim", PlayerAchievementLibrary.Instance.GetAchieveByID(id));
        }
        else
        {
            Try(CmdCode.GET_ACHIEVEMENT, new C2SGetAchievement { achId = id });
        }
    }

    private void Stamina() => Script("Model.buyStamina");

    /// <summary>
    /// Ship, device and cell are drawn independently, so a device may already be fitted, be too
    /// large for the place or not be owned at all.
    /// </summary>
    private void Fit()
    {
        var (ship, device) = (AnyShip(), AnyDevice());
        Script("Model.fit", ship, device, AnyCell(ship, value => value == EquipLayerGroup.OpenCell));
    }

    private void Unfit()
    {
        var ship = AnyShip();
        // Values from FirstDeviceId upwards are device ids and mark a device's corner. The device
        // passed along normally matches the cell, but DeviceAt falls back to any device when the
        // cell holds none.
        var cell = AnyCell(ship, value => value >= EquipLayerGroup.FirstDeviceId);
        Script("Model.unfit", ship, DeviceAt(ship, cell), cell);
    }

    private void Move()
    {
        var ship = AnyShip();
        // The target may be any cell with a value above 0, so it can be taken by another device or
        // by the moving one itself. One time in five the device is drawn without regard to the
        // source cell.
        var (from, to) = (AnyCell(ship, value => value >= EquipLayerGroup.FirstDeviceId), AnyCell(ship, value => value > 0));
        Script("Model.moveDevice", ship, OneIn(5) ? AnyDevice() : DeviceAt(ship, from), from, to);
    }

    private void OpenCell()
    {
        var ship = AnyShip();
        var cell = AnyCell(ship, value => value == EquipLayerGroup.ClosedCell);
        // The last argument is the cell's entry in the unlock data, or 0 when the ship has no such
        // data or the index lies outside it.
        Script("Model.unlockCell", ship, cell, ship.blockUnlockData?.GetAllRow().ElementAtOrDefault(cell) ?? 0);
    }

    private void Rename()
    {
        var (ship, name) = (AnyShip(), Any(["", "Ünïcode 舰", "\"quoted\""]));
        if (OneIn(8))
        {
            // The script takes a ship and so cannot produce an id that is not a number; the record
            // is sent directly.
            Try(CmdCode.SPACE_SHIP_RENAME, new C2SSpaceshipRename { shipId = "not a number", name = name });
        }
        else
        {
            Script("Model.rename", ship, name);
        }
    }

    private void Look()
    {
        Script("Model.markShipSeen", AnyShip());
        Script("Model.markDeviceSeen", AnyDevice());
    }

    private void ArrangeTeam()
    {
        // Team 1 is drawn three times in seven, so that it fills up. Teams 0 and 4 and slots such
        // as -1 try the edges.
        var (team, slot, ship) = (Any([0, 1, 1, 1, 2, 3, 4]), _dice.Range(-1, 5), AnyOwned(ClientOwned.GetAllSpaceships()));
        if (OneIn(5))
        {
            Script("Model.leaveTeam", team, slot);
        }
        else
        {
            Script("Moves.joinTeam", team, slot, ship);
        }

        Script("Model.useTeam", team);
    }

    private void Fight()
    {
        // Only stages up to the client's current index are offered, so the newest one and those
        // already won can both come up.
        var stages = EventPointLibrary.Instance.All.Where(point => point.EventId <= Client.BattleIndex).ToList();
        var report = new C2SPVEBattleEndMonster { planetId = GlobleData.Eventid = Any(stages).EventId, result = !OneIn(3) };
        foreach (var ship in Client.GetFightTeam())
        {
            // The damage is written to the client's ship within the same expression that fills the
            // report, so both hold equal values. The core may drop to 0, as the draw includes both
            // 0 and the present life.
            report.battleDamage.Add(new BattleDamage
            {
                shipId = Id(ship),
                coreLife = ship.currentCoreLife = _dice.Range(0, ship.currentCoreLife + 1),
                bowLife = ship.currentBowLife /= 2,
                poopLife = ship.currentPoopLife,
                leftWingLife = ship.currentLeftWingLife,
                rightWingLife = ship.currentRightWingLife = 0,
            });
        }

        // Only winning the newest stage moves the index: at index 4, a win on stage 4 makes it 5,
        // while a win on stage 2 changes nothing. The progress count below uses the index minus 1,
        // so it must come after this step.
        Client.BattleIndex += report.result && report.planetId == Client.BattleIndex ? 1 : 0;
        Client.Count(AchieveType.BattleProgress, Client.BattleIndex - 1, adding: false);
        Client.Count(report.result ? AchieveType.BattlesWon : AchieveType.BattlesLost, 1);
        Try(CmdCode.PVE_BATTLE_END_MONSTER, report);

        Script("Model.repairFirst", AnyOwned(Client.GetFightTeam().TakeLast(1)));
    }

    private void Repair()
    {
        var ship = AnyShip();
        if (Try(CmdCode.REPAIR_SPACE_SHIP, new C2SRepairSpaceship { shipId = Id(ship) }))
        {
            // The finish time is taken from the server's reply and not worked out here, so that
            // both sides hold the same moment.
            ship.fixFinishTime = Wire.Number(Replies[^1].DeSerializeProtocol<S2CRepairSpaceship>()!.finishTime);
        }
    }

    private void Hurry()
    {
        // The three draws are independent, so the same ship can appear twice in one request.
        Spaceship[] ships = OneIn(2) ? [AnyShip()] : [AnyShip(), AnyShip(), AnyShip()];
        Script("Moves.finishRepairs", [.. ships]);
    }

    private void Docks()
    {
        // One dock more leaves room for a ship to wait.
        if (Client.curRepairQueueCount < PlayerRecord.TeamSize - 1 && Client.level > 12)
        {
            Script("Model.buyDock");
        }
    }

    private void Produce()
    {
        // Drawing from the first ten formulas makes productions of the same kind meet often. The
        // running one is normally the real one of that subtype, and fid is 0 if there is none; one
        // time in five it is any formula, so the request may name the wrong one.
        var formula = AnyOwned(ClientOwned.GetAllFormula().Take(10));
        var running = OneIn(5) ? AnyOwned(ClientOwned.GetAllFormula()) : ClientOwned.GetProducingFormulaByType(formula.subType);
        if (Try(CmdCode.MADE_ITEM, new C2SMadeItem { formulaId = formula.templateId, fid = running?.templateId ?? 0 }))
        {
            // The production that is replaced becomes ready, and the new one ends at the present
            // time plus the duration in the reply.
            running?.BuildFinishTime = Wire.Ready;
            formula.BuildFinishTime = Now + Wire.Number(Replies[^1].DeSerializeProtocol<S2CMadeItem>()!.time);
        }
    }

    private void EndProduction()
    {
        var formula = AnyOwned(ClientOwned.GetAllFormula().Where(formula => formula.BuildFinishTime != Wire.Idle || OneIn(30)));
        var id = formula.templateId;
        // One number picks one request. If it is refused, its guard fails, no other arm matches
        // that number, and the last arm keeps the old time.
        formula.BuildFinishTime = _dice.Range(0, 3) switch
        {
            0 when Try(CmdCode.SPEED_UP_MADE, new C2SSpeedUpMade { formulaId = id }) => Wire.Ready,
            1 when Try(CmdCode.GET_MADE_ITEM, new C2SGetItem { formulaId = id }) => Wire.Idle,
            2 when Try(CmdCode.CANCEL_MADE, new C2SCancelMadeItem { formulaId = id }) => Wire.Idle,
            _ => formula.BuildFinishTime,
        };
    }

    private void Refit()
    {
        Equipment target = OneIn(2) ? AnyShip() : AnyDevice();
        ModificationProgram? ProgramAt(int stage) =>
            DataManager.Instance.GetModificationProgramById(target.ModificationProgramId.ElementAtOrDefault(stage));
        if (target is Spaceship
            ? Try(CmdCode.SPACESHIP_MODIFICATION_UNLOCK, new C2SShipModificationUnlock { id = Id(target) })
            : Try(CmdCode.DEVICE_MODIFICATION_UNLOCK, new C2SDeviceModificationUnlock { id = Id(target) }))
        {
            // The program is looked up before the call, while OpenModification still points to the
            // stage being opened. The first choice of its group becomes the selected one.
            target.AddSelectModificationProgram(ProgramAt(target.OpenModification)!.ModificationIdGroup[0]);
        }

        var stage = Any([0, 0, 1, 3]);
        // Without a program at this stage, the request carries program 0 and choice 5. With one,
        // the added 5 still allows a choice from outside the group.
        var (program, choice) = (ProgramAt(stage)?.templeteId ?? 0, Any([.. ProgramAt(stage)?.ModificationIdGroup ?? [], 5]));
        if (target is Spaceship
            ? Try(CmdCode.SAPCESHIP_MODIFICATION_SAVE,
                new C2SShipModificationSave { id = Id(target), modificationProgramId = program, modificationId = choice })
            : Try(CmdCode.DEVICE_MODIFICATION_SAVE,
                new C2SDeviceModificationSave { id = Id(target), modificationProgramId = program, modificationId = choice }))
        {
            target.SaveSelectModificationProgram(choice, stage);
        }
    }

    private void Recycle()
    {
        var (ship, device) = (AnyShip(), AnyDevice());
        if (Try(CmdCode.RECOVER_DEVICE, new C2SRecoverDevice { id = Id(device) }))
        {
            ClientOwned.OnRemoveDevice(device.uniqueId);
        }

        // Ships are recycled only while more than five are left, so that the other moves keep a
        // fleet to work on.
        if (ClientOwned.GetSpaceshipCount() > 5)
        {
            Script("Model.recycle", ship);
        }
    }

    private void LetTimePass()
    {
        // The jumps range from one second to two and a half hours, so repairs are caught both
        // under way and finished. The server must then settle the repairs, and Pump must bring the
        // client up to date, before the two are compared.
        Time.Skip(TimeSpan.FromSeconds(Any([1, 10, 45, 9000])));
        Server.CalculateSpaceshipFixedFinish();
        Pump();
    }

    private void RestartSometimes()
    {
        if (OneIn(4))
        {
            // The state is compared before time moves on, so a difference can only come from
            // saving and loading. The clock is advanced before LoadClient, so the client loads
            // what the server holds after the time away.
            var before = DescribeServer();
            Server.SaveAllData();
            StartServer();
            Assert.Equal(before, DescribeServer());
            Time.Skip(TimeSpan.FromSeconds(Any([0, 20, 600])));
            LoadClient();
        }
    }

    private void SendNoise()
    {
        var before = DescribeServer();
        var code = Any([CmdCode.EQUIP_DEVICE, CmdCode.BUY_SHOP_ITEM, CmdCode.MADE_ITEM, CmdCode.RECOVER_SAPCESHIP,
            CmdCode.SPACE_SHIP_RECHARGE]);
        // Each payload is wrong in its own way: nothing, a bare number, a foreign record, a field
        // that announces 127 bytes but has one, and a varint that breaks off. The send must fail
        // with one of the listed exceptions, leave no command awaiting its reply and change
        // nothing.
        var error = Record.Exception(() =>
            Send(code, Any<object?>([null, 7, new Money(), new byte[] { 0x0A, 0x7F, 1 }, new byte[] { 0x08, 0xFF }])));
        Assert.True(error is InvalidCastException or ArgumentNullException or ProtoException or EndOfStreamException, $"{error}");
        Assert.Equal(Service.NothingAwaited, Service.Instance.WaitingCmdCode);
        Assert.Equal(before, DescribeServer());
    }
}
