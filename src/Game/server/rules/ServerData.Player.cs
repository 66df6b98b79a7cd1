/*
 * Answers requests about the player's record, stamina, teams, ships, devices, items and
 * achievements. The methods share playerData and PlayerPackage, and copy from them into reply
 * objects. What depends on the clock is settled before it is read: GetPlayerInfo calls SynStamina
 * first, and GetAllPlayerSpaceship calls SynRepairSpaceship. Methods that return a bool leave with
 * false before they change the record.
 */
namespace Velkaris.Game.Server;

public sealed partial class ServerData
{
    private const string PlayerId = "1";

    public S2CPlayerInfo GetPlayerInfo()
    {
        // Stored stamina is only as fresh as the last update, so this must run before curStamina
        // and curStaminaTime are copied below.
        SynStamina();
        var money = MoneyOf(playerData.gameMoney, playerData.Balance(GlobleDefines.KHORIUMID));
        (money.energyCoin, money.oreCoin) = (playerData.energy.ToText(), playerData.ore.ToText());
        return new S2CPlayerInfo
        {
            player = new PlayerInfo
            {
                playerId = PlayerId,
                name = playerData.name,
                level = playerData.level,
                exp = playerData.experience,
                fightTeam = (int)playerData.fightTeam,
                teamNum = playerData.teamNum,
                money = money,
                guideBlock = (int)playerData.guideBlock,
                guideIndex = playerData.guideIndex,
                repairNum = playerData.curRepairQueueCount,
                power = playerData.curStamina,
                maxPower = playerData.maxStamina,
                nextPowerTime = (int)playerData.curStaminaTime,
            },
        };
    }

    /// <summary>Writes straight into the client's record what no reply has a field for.</summary>
    public void SynLocalVersion()
    {
        PlayerData.Instance.BattleIndex = playerData.BattleIndex;
        PlayerData.Instance.SectionIndex = playerData.SectionIndex;
        PlayerData.Instance.NewUserGift = Setting.GiftIsGet;
    }

    /// <summary>Adds a point of stamina for each interval begun since the last.</summary>
    public void SynStamina()
    {
        var interval = Math.Max(1, defaultStaminaTime) * TimeSpan.MillisecondsPerMinute;
        // Rounding up counts an interval as soon as it begins. With 5 minutes (300,000 ms) and
        // 301,000 ms passed, this gives 2 points and moves preStaminaTime 600,000 ms on, which is
        // 299,000 ms ahead of Now. Until that moment the quotient is not positive, so further
        // calls add nothing. Math.Max also turns a clock that was put back into 0 points.
        var points = Math.Max(0, (long)Math.Ceiling((Now - playerData.preStaminaTime) / (double)interval));
        // The sum is a long, so a very long absence cannot overflow it. The cast to int is reached
        // only when the points fit below maxStamina.
        if (playerData.curStamina + points < playerData.maxStamina)
        {
            playerData.curStamina += (int)points;
            playerData.preStaminaTime += points * interval;
        }
        else
        {
            // Stamina already above the maximum is kept, not cut down. The clock restarts from
            // Now, so time spent at full stamina is not saved up.
            playerData.curStamina = Math.Max(playerData.curStamina, playerData.maxStamina);
            playerData.preStaminaTime = Now;
        }
    }

    /// <summary>
    /// Stamina recovers only with the player's record, which carries the total, so there is never more to report.
    /// </summary>
    public S2CPowerRecover RecoverStamina() => new();

    public bool BuyStamina()
    {
        if (!RemoveCurrency(0, Constants.GetInt("POWER_RECOVER_PRICE_KHORIUM")))
        {
            return false;
        }

        // The total may pass maxStamina: 95 of 100 plus 50 bought gives 145, which SynStamina
        // leaves alone.
        playerData.curStamina += Constants.GetInt("POWER_RECOVER_POINT");
        return true;
    }

    public bool OnUseTeam(Team team)
    {
        if (team is < Team.One or > Team.Three)
        {
            return false;
        }

        playerData.fightTeam = team;
        return true;
    }

    /// <summary>Puts a ship into a slot. An id of 0 or less empties the slot.</summary>
    public bool OnTeamMenber(int team, int slot, long shipId)
    {
        // The cast to uint turns a negative slot into a huge number, so one comparison covers both
        // ends of the range. A ship id above 0 must belong to the player's package.
        if ((uint)slot >= playerData.GetSpaceshipIDByTeam((Team)team).Length
            || (shipId > 0 && PlayerPackage.GetSpaceshipById(shipId) is null))
        {
            return false;
        }

        playerData.SetTeamMember(team, slot, shipId);
        if (shipId > 0)
        {
            KTPlayer.Instance.EnterTrigger(KTPlayer.ShipJoinedTeam);
        }

        return true;
    }

    /// <summary>Brings the repairs up to date, and gives the client the queue as it then stands.</summary>
    public S2CSpaceshipList GetAllPlayerSpaceship()
    {
        SynRepairSpaceship();
        // The client gets a new collection, so later changes to the server's queue do not show in
        // it until this runs again.
        PlayerData.Instance.repairQueue = [.. playerData.repairQueue];
        var list = new S2CSpaceshipList();
        list.ships.AddRange(PlayerPackage.GetAllSpaceships().Select(ship => ship.ToRecord(playerData.FinInTeam(ship.uniqueId))));
        return list;
    }

    public S2CDeviceList GetAllPlayerDevices()
    {
        var list = new S2CDeviceList();
        list.devices.AddRange(PlayerPackage.GetAllDevice().Select(device => device.ToRecord()));
        return list;
    }

    public S2CItems GetAllSundries()
    {
        var list = new S2CItems();
        // Chips and materials are different types, so Concat is told to join them as their common
        // type Item.
        list.items.AddRange(PlayerPackage.GetAllChip().Concat<Item>(PlayerPackage.GetAllMaterial())
            .Select(stack => RecordWriter.Stack(stack.templateId, stack.count)));
        return list;
    }

    public S2CAchievement GetAchieveList()
    {
        var list = new S2CAchievement { totalAchNum = _PlayerAchieveLibrary.AllCount };
        list.achievements.AddRange(_PlayerAchieveLibrary.MyList.Select(entry =>
            new Achievement { achId = entry.AchieveId, achLevel = entry.AchieveLevel, achNum = entry.AchieveNumber }));
        return list;
    }

    /// <summary>Pays out a counter's current level. Whether its target has been reached is the screen's to check.</summary>
    public bool GetAchievement(int achId)
    {
        // The row is that of the level the entry stands at before the increase. An entry at level
        // 2 is paid by GetLevel(2) and moves to 3; once no row exists for its level, nothing more
        // can be claimed.
        if (!AchievementLibrary.Instance.Contains(achId)
            || _PlayerAchieveLibrary.GetAchieveByID(achId) is not { } entry
            || AchievementLibrary.Instance.GetAchieveType(achId)?.GetLevel(entry.AchieveLevel) is not { } row)
        {
            return false;
        }

        entry.AchieveLevel++;
        _PlayerAchieveLibrary.SubmitToRank(row.AchievePoint);
        Grant(GainItem(row.RewardItem, row.RewardNumber), StatisticsManager.MONEY_GET_APPROACH_ACHIEVEMENT, row.Exp);
        StatisticsManager.Instance.GetAchievement(achId, row.Name, row.Info);
        KTPlayer.Instance.EnterTrigger(KTPlayer.AchievementClaimed);
        return true;
    }

    public void SubmitDestroyShip() => playerData.Count(AchieveType.ShipsDestroyed, 1);

    public void SubmitMaxFailedGC() => playerData.Count(AchieveType.BattlesLost, 1);

    public void SubmitADNumberGC() => playerData.SubmitADNumberGC(1);
}
