using ProtoBuf;
using Velkaris.Game.Battle;
using Velkaris.Game.Data;
using Velkaris.Game.Net;
using Velkaris.Game.Server;
using Velkaris.Game.Shell;

namespace Velkaris.Game.Tests.Server;

/// <summary>
/// After any request, one pump and the sender's own update of the model, client and server agree, and a restart keeps it.
/// Each move below is a request together with that update.
/// </summary>
public sealed class GeneratedRequestTests : ServerFixture
{
    private const int Steps = 2500;
    private const int GridCells = 56;

    private readonly Dice _dice = new(0);
    private readonly HashSet<CmdCode> _accepted = [];
    private readonly HashSet<CmdCode> _refused = [];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Client_and_server_agree_after_any_request(int seed)
    {
        _dice.Seed(seed);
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
            Errors.RemoveAll(error => error == "没有了！");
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
        Assert.Equal(
            Owned.GetAllDevice().Where(device => device.isEquip).Select(device => device.uniqueId).Order(),
            Owned.GetAllSpaceships().SelectMany(ship => ship.equipLayerGroup!.DeviceIds).Order());
        long[] teams = [.. Player.teamOne.Concat(Player.teamTwo).Concat(Player.teamThree).Where(id => id != 0)];
        Assert.Distinct(teams);
        Assert.All(teams.Concat(Player.repairQueue), id => Assert.NotNull(Owned.GetSpaceshipById(id)));
        Assert.All(Owned.GetAllSpaceships(), ship => Assert.InRange(ship.currentCoreLife, 0, ship.CoreLife));
    }

    private static List<long> Cells(Spaceship ship) => ship.equipLayerGroup?.GetAllRow() ?? [];

    private static void Pay(long credits, long khorium) =>
        Client.ResetCurrency(new Money { starCoin = (-credits).ToText(), kryptonCoin = (-khorium).ToText() });

    private static void Restore(Spaceship ship)
    {
        Client.RemoveRepairQueue(ship);
        ship.fixFinishTime = 0;
        ship.RestoreLife();
    }

    private bool OneIn(int times) => _dice.Range(0, times) == 0;

    private T Any<T>(IReadOnlyList<T> items) => items[_dice.Range(0, items.Count)];

    /// <summary>Usually one of the items, and sometimes one that the player does not own.</summary>
    private T AnyOwned<T>(IEnumerable<T> items)
        where T : Item, new() =>
        items.ToList() is { Count: > 0 } owned && !OneIn(10) ? Any(owned) : new T { uniqueId = _dice.Range(1, 999), templateId = 7 };

    private Spaceship AnyShip() => AnyOwned(OneIn(2) ? ClientOwned.GetAllSpaceships() : Client.GetFightTeam());

    private Device AnyDevice() => AnyOwned(ClientOwned.GetAllDevice());

    private int AnyCell(Spaceship ship, Func<long, bool> wanted) =>
        Cells(ship).Index().Where(cell => wanted(cell.Item)).ToList() is { Count: > 0 } cells && !OneIn(4)
            ? Any(cells).Index
            : _dice.Range(-2, GridCells + 2);

    /// <summary>Sends the record or its bytes. A refusal must be the only reply, and must change nothing.</summary>
    private bool Try<T>(CmdCode code, T record)
    {
        var before = DescribeServer();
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
            case 2:
                Give(Any(SpaceshipDataTemples.Instance.All.Take(12).ToList()).templateId, Owned.GetSpaceshipCount() < 8 ? 1
                : 0); break;
            case 3: Give(Any(FormulaLibrary.Instance.All).templateId); break;
            case 4: Give(Any(DifferentBoxLibrary.Instance.All.ToList()).templateId); break;
            case 5: Give(Any(SundriesLibrary.Instance.All.ToList()).templateId, _dice.Range(-1, 12)); break;
            default: SetMoney(_dice.Range(0, 200), _dice.Range(0, 2), _dice.Range(0, 2)); break;
        }
    }

    private void Shop()
    {
        Try(OneIn(5) ? CmdCode.REFLESH_SHOP_ITEM_LIST : CmdCode.GET_SHOP_ITEM_LIST, new C2SCommonMsg());
        var offers = ServerSetting.Instance.ShopList.Select(offer => offer.ShopitemId).Append(-1).ToList();
        Try(CmdCode.BUY_SHOP_ITEM, new C2SBuyShopItem { id = Any(offers) });
    }

    private void Exchange() =>
        Try(CmdCode.BUY_GAME_MONEY, new C2SBuyGameMoney { money = Any([int.MinValue, -50, 0, 1, 777, int.MaxValue]) });

    private void Claim()
    {
        var id = _dice.Range(0, 15);
        if (Try(CmdCode.GET_ACHIEVEMENT, new C2SGetAchievement { achId = id }))
        {
            var level = PlayerAchievementLibrary.Instance.GetAchieveByID(id)!.AchieveLevel++;
            PlayerAchievementLibrary.Instance.SubmitToRank(
                AchievementLibrary.Instance.GetAchieveType(id)!.GetLevel(level)!.AchievePoint);
        }
    }

    private void Stamina()
    {
        if (Try(CmdCode.BUY_POWER, new C2SCommonMsg()))
        {
            Pay(0, DefineParameterDataLibrary.Instance.GetInt("POWER_RECOVER_PRICE_KHORIUM"));
            Client.curStamina += DefineParameterDataLibrary.Instance.GetInt("POWER_RECOVER_POINT");
        }
    }

    private void Fit()
    {
        var (ship, device) = (AnyShip(), AnyDevice());
        var cell = AnyCell(ship, value => value == EquipLayerGroup.OpenCell);
        if (Try(CmdCode.EQUIP_DEVICE, new C2SEquip { shipId = Id(ship), deviceId = Id(device), gridIndex = cell }))
        {
            (Cells(ship)[cell], device.isEquip) = (device.uniqueId, true);
        }
    }

    private void Unfit()
    {
        var ship = AnyShip();
        var cell = AnyCell(ship, value => value >= EquipLayerGroup.FirstDeviceId);
        if (Try(CmdCode.UNEQUIP_DEVICE, new C2SUnEquip { shipId = Id(ship), gridIndex = cell }))
        {
            ClientOwned.GetDeviceByUId(Cells(ship)[cell])!.isEquip = false;
            Cells(ship)[cell] = EquipLayerGroup.OpenCell;
        }
    }

    private void Move()
    {
        var ship = AnyShip();
        var (from, to) = (AnyCell(ship, value => value >= EquipLayerGroup.FirstDeviceId), AnyCell(ship, value => value > 0));
        var device = OneIn(5) ? AnyDevice().uniqueId : Cells(ship).ElementAtOrDefault(from);
        if (Try(CmdCode.DEVICE_MOVE,
            new C2SEquipmentMove { shipId = Id(ship), deviceId = device.ToText(), srcIndex = from, tarIndex = to }))
        {
            (Cells(ship)[from], Cells(ship)[to]) = (EquipLayerGroup.OpenCell, device);
        }
    }

    private void OpenCell()
    {
        var ship = AnyShip();
        var cell = AnyCell(ship, value => value == EquipLayerGroup.ClosedCell);
        if (Try(CmdCode.BUY_EQUIP_GRID, new C2SBuyEquipGrid { shipId = Id(ship), gridIndex = cell }))
        {
            var price = ship.blockUnlockData!.GetAllRow()[cell];
            var paid = Math.Min(price, Client.gameMoney);
            Pay(paid,
                (long)Math.Ceiling((price - paid) / (double)DefineParameterDataLibrary.Instance.GetInt("KRYPTON_TO_GAMEMONEY")));
            Cells(ship)[cell] = EquipLayerGroup.OpenCell;
        }
    }

    private void Rename()
    {
        var (ship, name) = (AnyShip(), Any(["", "Ünïcode 舰", "\"quoted\""]));
        if (Try(CmdCode.SPACE_SHIP_RENAME, new C2SSpaceshipRename { shipId = OneIn(8) ? "not a number" : Id(ship), name = name }))
        {
            ship.name = name;
        }
    }

    private void Look()
    {
        var (ship, device) = (AnyShip(), AnyDevice());
        Try(CmdCode.SPACESHIP_BE_CLICK, new C2SSpaceshipBeClick { id = Id(ship) });
        Try(CmdCode.DEVICE_BE_CHECK, new C2SDeviceBeClick { id = Id(device) });
        ship.isNew = device.isNew = false;
    }

    private void ArrangeTeam()
    {
        var (team, slot, ship, leaves) =
            (Any([0, 1, 1, 1, 2, 3, 4]), _dice.Range(-1, 5), AnyOwned(ClientOwned.GetAllSpaceships()), OneIn(5));
        if (Try(leaves ? CmdCode.TEAM_MEMBER_QUIT
            : CmdCode.TEAM_MEMBER_JOIN, new C2STeamMember { teamId = team, index = slot, shipId = Id(ship) }))
        {
            Client.SetTeamMember(team, slot, leaves ? 0 : ship.uniqueId);
        }

        if (Try(CmdCode.USE_TEAM, new C2SUseTeam { teamId = team }))
        {
            Client.SetFightTeam(team);
        }
    }

    private void Fight()
    {
        var stages = EventPointLibrary.Instance.All.Where(point => point.EventId <= Client.BattleIndex).ToList();
        var report = new C2SPVEBattleEndMonster { planetId = GlobleData.Eventid = Any(stages).EventId, result = !OneIn(3) };
        foreach (var ship in Client.GetFightTeam())
        {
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

        Client.BattleIndex += report.result && report.planetId == Client.BattleIndex ? 1 : 0;
        Client.Count(AchieveType.BattleProgress, Client.BattleIndex - 1, adding: false);
        Client.Count(report.result ? AchieveType.BattlesWon : AchieveType.BattlesLost, 1);
        Try(CmdCode.PVE_BATTLE_END_MONSTER, report);

        var last = AnyOwned(Client.GetFightTeam().TakeLast(1));
        if (Try(CmdCode.PRIORITY_REPAIR, new C2SSpeedUpRepair { shipId = Id(last) }))
        {
            Client.PriorityRepair(last);
        }
    }

    private void Repair()
    {
        var ship = AnyShip();
        if (Try(CmdCode.REPAIR_SPACE_SHIP, new C2SRepairSpaceship { shipId = Id(ship) }))
        {
            ship.fixFinishTime = Wire.Number(Replies[^1].DeSerializeProtocol<S2CRepairSpaceship>()!.finishTime);
        }
    }

    private void Hurry()
    {
        List<Spaceship> ships = OneIn(2) ? [AnyShip()] : [AnyShip(), AnyShip(), AnyShip()];
        var request = new C2SQuickRepairAndRecharge();
        request.shipIds.AddRange(ships.Select(Id));
        if (ships is [var one] ? Try(CmdCode.SPEED_UP_REPAIR, new C2SSpeedUpRepair { shipId = Id(one) })
            : Try(CmdCode.QUICK_REPAIR_AND_RECHARGE, request))
        {
            ships.ForEach(Restore);
        }
    }

    private void Docks()
    {
        // One dock more leaves room for a ship to wait.
        if (Client.curRepairQueueCount < PlayerRecord.TeamSize - 1 && Client.level > 12
            && Try(CmdCode.BUY_REPAIR_LIST, new C2SCommonMsg()))
        {
            Client.curRepairQueueCount++;
            Client.UpdateTimeAfterBuyRepairQueue();
        }
    }

    private void Produce()
    {
        var formula = AnyOwned(ClientOwned.GetAllFormula().Take(10));
        var running = OneIn(5) ? AnyOwned(ClientOwned.GetAllFormula()) : ClientOwned.GetProducingFormulaByType(formula.subType);
        if (Try(CmdCode.MADE_ITEM, new C2SMadeItem { formulaId = formula.templateId, fid = running?.templateId ?? 0 }))
        {
            running?.BuildFinishTime = Wire.Ready;
            formula.BuildFinishTime = Now + Wire.Number(Replies[^1].DeSerializeProtocol<S2CMadeItem>()!.time);
        }
    }

    private void EndProduction()
    {
        var formula = AnyOwned(ClientOwned.GetAllFormula().Where(formula => formula.BuildFinishTime != Wire.Idle || OneIn(30)));
        var id = formula.templateId;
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
            target.AddSelectModificationProgram(ProgramAt(target.OpenModification)!.ModificationIdGroup[0]);
        }

        var stage = Any([0, 0, 1, 3]);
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
        var (ship, device, rarity) = (AnyShip(), AnyDevice(), _dice.Range(0, 5));
        if (Try(CmdCode.RECOVER_DEVICE, new C2SRecoverDevice { id = Id(device) }))
        {
            ClientOwned.OnRemoveDevice(device.uniqueId);
        }

        if (ClientOwned.GetSpaceshipCount() > 5
            && Try(CmdCode.RECOVER_SAPCESHIP, new C2SRecoverSpaceship { shipId = Id(ship), type = rarity }))
        {
            ClientOwned.Dismantle(ship, rarity);
        }
    }

    private void LetTimePass()
    {
        Time.Skip(TimeSpan.FromSeconds(Any([1, 10, 45, 9000])));
        Server.CalculateSpaceshipFixedFinish();
        Pump();
        var finished = Replies.SelectMany(reply => reply.DeSerializeProtocol<S2CRepairFinishList>()!.shipIds);
        finished.ToList().ForEach(id => Restore(ClientOwned.GetSpaceshipById(Wire.Id(id))!));
    }

    private void RestartSometimes()
    {
        if (OneIn(4))
        {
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
        var error = Record.Exception(() =>
            Send(code, Any<object?>([null, 7, new Money(), new byte[] { 0x0A, 0x7F, 1 }, new byte[] { 0x08, 0xFF }])));
        Assert.True(error is InvalidCastException or ArgumentNullException or ProtoException or EndOfStreamException, $"{error}");
        Assert.Equal(Service.NothingAwaited, Service.Instance.WaitingCmdCode);
        Assert.Equal(before, DescribeServer());
    }
}
