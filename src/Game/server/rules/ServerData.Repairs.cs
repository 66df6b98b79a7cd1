namespace Velkaris.Game.Server;

public sealed partial class ServerData
{
    private static string[] RepairReason => ServiceType.SetServiceType(ServiceType.SERVICE_ID_REPAIR);

    /// <summary>Charges for a repair, in khorium for what game money cannot cover, and times it from now.</summary>
    public S2CRepairSpaceship? RepairSpaceship(string shipId)
    {
        if (FindShip(shipId) is not { } ship || ship.currentCoreLife >= ship.CoreLife)
        {
            return null;
        }

        var cost = UserGuildManager.IsUserGuide() ? 0 : (long)MathF.Ceiling(Repairs.Damage(ship) * ship.FixedCostGameMoney);
        var (gameMoney, khorium) = WithTopUp(cost);
        if (!Charge(gameMoney, khorium, RepairReason))
        {
            return null;
        }

        playerData.SetRepairTime(ship, 0);
        return new S2CRepairSpaceship { finishTime = ship.fixFinishTime.ToText() };
    }

    public bool SpeedUpSpaceship(string shipId) => FinishRepairs([shipId], isFree: UserGuildManager.IsUserGuide());

    public bool SpeedUpRepairAllSpaceship(List<string> shipIds) => FinishRepairs(shipIds, isFree: false);

    public bool ProirityRepair(string shipId)
    {
        if (FindShip(shipId) is not { } ship || playerData.IsRepairing(ship) != PlayerRecord.Waiting)
        {
            return false;
        }

        playerData.PriorityRepair(ship);
        return true;
    }

    /// <summary>Only the first two docks bought have a price; the screen offers no more.</summary>
    public bool BuyRepairQueue()
    {
        var price = (playerData.curRepairQueueCount - Constants.GetInt("REPAIR_LIST_INITIAL_NUM")) switch
        {
            0 => Constants.GetInt("ADD_FIRST_LIST_PRICE_KHORIUM"),
            1 => Constants.GetInt("ADD_SECOND_LIST_PRICE_KHORIUM"),
            _ => 0,
        };
        if (!Charge(0, price, ServiceType.SetServiceType(ServiceType.SERVICE_ID_BUYREPAIRQUEUE)))
        {
            return false;
        }

        playerData.curRepairQueueCount++;
        playerData.UpdateTimeAfterBuyRepairQueue();
        return true;
    }

    /// <summary>Restores the ships in dock whose time has passed, and tells the client which.</summary>
    public void CalculateSpaceshipFixedFinish()
    {
        if (isFighting || playerData.repairQueueCount == 0)
        {
            return;
        }

        var finished = new S2CRepairFinishList();
        finished.shipIds.AddRange(RestoreEndedRepairs().Select(ship => ship.uniqueId.ToText()));
        if (finished.shipIds.Count > 0)
        {
            LocalServer.Instance.ReceiveMessage(CmdCode.REPAIR_FINISH, finished);
        }
    }

    /// <summary>Settles the repairs that ran while the game was closed. A ship outside the queue is made whole.</summary>
    public void SynRepairSpaceship()
    {
        RestoreEndedRepairs();
        playerData.repairQueue.RemoveAll(id => PlayerPackage.GetSpaceshipById(id)?.fixFinishTime < Now);
        playerData.ShipsInDock().ForEach(Repairs.CreditProgress);
        PlayerPackage.GetAllSpaceships().FindAll(ship => playerData.IsRepairing(ship) == PlayerRecord.NotQueued).ForEach(Restore);
    }

    /// <summary>
    /// Restores the ships in dock whose time has passed, the earliest first, so that each freed dock takes in the next waiting
    /// ship when it came free; one that has also run out since is restored in turn.
    /// </summary>
    private List<Spaceship> RestoreEndedRepairs()
    {
        var restored = new List<Spaceship>();
        while (playerData.ShipsInDock().Where(ship => ship.fixFinishTime != 0 && ship.fixFinishTime < Now)
                   .MinBy(ship => ship.fixFinishTime) is { } ended)
        {
            Restore(ended);
            restored.Add(ended);
        }

        return restored;
    }

    private bool FinishRepairs(List<string> shipIds, bool isFree)
    {
        if (shipIds.Exists(id => FindShip(id) is null))
        {
            return false;
        }

        List<Spaceship> ships = [.. shipIds.Select(id => FindShip(id)!).Distinct()];
        if (!Charge(0, isFree ? 0 : ships.Sum(SpeedUpPrice), RepairReason))
        {
            return false;
        }

        ships.ForEach(Restore);
        return true;
    }

    private long SpeedUpPrice(Spaceship ship)
    {
        var left = playerData.IsRepairing(ship) == PlayerRecord.InDock ? ship.fixFinishTime - Now : Repairs.Duration(ship);
        var minutes = (double)left / TimeSpan.MillisecondsPerMinute;
        return left <= 0 ? 0 : (long)Math.Ceiling(minutes / Constants.GetFloat("ACCELERATION_FIXED"));
    }

    private void Restore(Spaceship ship)
    {
        playerData.RemoveRepairQueue(ship);
        ship.fixFinishTime = 0;
        ship.RestoreLife();
    }
}
