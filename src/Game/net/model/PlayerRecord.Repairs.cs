namespace Velkaris.Game.Net;

public abstract partial class PlayerRecord
{
    public const int InDock = 1;
    public const int Waiting = 2;
    public const int NotQueued = 3;

    /// <summary>
    /// The battle before the repair lesson leaves its ships in the docks at least this long, in milliseconds: the lesson hurries
    /// one of them, and a slow reader must still find it there. The lesson pays for the hurry, so nobody waits the time out.
    /// </summary>
    private static readonly long ShortestLessonRepair = (long)TimeSpan.FromMinutes(10).TotalMilliseconds;

    public int repairQueueCount => repairQueue.Count;

    public List<Spaceship> ShipsInDock() => ShipsOf(repairQueue.Take(curRepairQueueCount));

    /// <summary><see cref="InDock"/>, <see cref="Waiting"/> or <see cref="NotQueued"/>.</summary>
    public int IsRepairing(Spaceship ship)
    {
        var place = repairQueue.IndexOf(ship.uniqueId);
        return place < 0 ? NotQueued : place < curRepairQueueCount ? InDock : Waiting;
    }

    /// <summary>Times a repair of the ship's present damage from <paramref name="preRepairTime"/>, or from now for 0.</summary>
    public void SetRepairTime(Spaceship ship, long preRepairTime) =>
        ship.fixFinishTime = (preRepairTime == 0 ? HelpTools.GetTimeVal() : preRepairTime) + Repairs.Duration(ship);

    public void AddRepairQueue(Spaceship ship)
    {
        if (!repairQueue.Contains(ship.uniqueId))
        {
            repairQueue.Add(ship.uniqueId);
            UpdateRepairTime();
        }
    }

    /// <summary>Starts the ships in dock that have no time yet, and estimates every waiting one from the last of those.</summary>
    public void UpdateRepairTime()
    {
        long lastFinish = 0;
        foreach (var ship in ShipsInDock())
        {
            if (ship.fixFinishTime == 0)
            {
                SetRepairTime(ship, 0);
            }

            lastFinish = Math.Max(lastFinish, ship.fixFinishTime);
        }

        ShipsOf(repairQueue.Skip(curRepairQueueCount)).ForEach(ship => SetRepairTime(ship, lastFinish));
    }

    public void RemoveRepairQueue(Spaceship ship)
    {
        var state = IsRepairing(ship);
        if (state == NotQueued)
        {
            return;
        }

        // A dock whose repair ran out while nobody looked came free then, not now: the ship that it takes in has worked since.
        var freedAt = ship.fixFinishTime is > 0 and var end && end < HelpTools.GetTimeVal() ? end : 0;
        ship.fixFinishTime = 0;
        repairQueue.Remove(ship.uniqueId);
        if (state == InDock)
        {
            StartLastDock(freedAt);
        }
        else
        {
            UpdateRepairTime();
        }
    }

    /// <summary>To be called once the number of docks has grown by one.</summary>
    public void UpdateTimeAfterBuyRepairQueue() => StartLastDock(0);

    /// <summary>Moves a ship to the head of the queue. The ships in dock keep the life that they have regained.</summary>
    public void PriorityRepair(Spaceship ship)
    {
        SetRepairTime(ship, 0);
        ShipsInDock().ForEach(Repairs.CreditProgress);
        repairQueue.Remove(ship.uniqueId);
        repairQueue.Insert(0, ship.uniqueId);
        UpdateRepairTime();
    }

    /// <summary>After a battle: restarts the fight team's running repairs and queues its other damaged ships.</summary>
    public void QueueFightTeamRepairs()
    {
        foreach (var ship in GetFightTeam())
        {
            if (ship.fixFinishTime > 0)
            {
                SetRepairTime(ship, 0);
            }

            if (ship.currentCoreLife < ship.CoreLife)
            {
                AddRepairQueue(ship);
            }
        }

        if (guideBlock == UserGuildEmun.Level4)
        {
            var shortest = HelpTools.GetTimeVal() + ShortestLessonRepair;
            ShipsInDock().ForEach(ship => ship.fixFinishTime = Math.Max(ship.fixFinishTime, shortest));
        }

        // A waiting ship's time is only an estimate; timed from now, it would be whole once it passed, without a dock.
        UpdateRepairTime();
    }

    /// <summary>Times the ship in the last dock from <paramref name="start"/>, or from now for 0.</summary>
    private void StartLastDock(long start)
    {
        if (Package.GetSpaceshipById(repairQueue.ElementAtOrDefault(curRepairQueueCount - 1)) is { } ship)
        {
            SetRepairTime(ship, start);
            UpdateRepairTime();
        }
    }
}
