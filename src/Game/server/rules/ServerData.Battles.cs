/*
 * Carries a battle from entry to report. EnterBattle raises isFighting and EndBattle lowers it
 * after storing the damage, settling win or loss and queuing repairs. A win goes through
 * AttackSuccessPlanet, which may open the next stage, then gives ship experience and box rewards.
 */
namespace Velkaris.Game.Server;

public sealed partial class ServerData
{
    /// <summary>
    /// Compared with the number of the stage just cleared, not with the one it opens.
    /// </summary>
    private const int FirstChapterStages = 6;
    private const int CampaignStages = 30;

    public void EnterBattle(int battleId)
    {
        isFighting = true;
        ReportStage(battleId, StatisticsManager.StageEntered);
    }

    /// <summary>Takes the fleet's damage, rewards a win, and queues the repairs.</summary>
    public void EndBattle(C2SPVEBattleEndMonster report)
    {
        // Damage is stored first, because the repairs queued below are for the fleet as the battle
        // left it.
        report.battleDamage.ForEach(SetBattleDamage);
        if (report.result)
        {
            AttackSuccessPlanet(report.planetId);
            KTPlayer.Instance.AttackSuccess();
        }
        else
        {
            SubmitMaxFailedGC();
            KTPlayer.Instance.EnterTrigger(KTPlayer.BattleLost);
        }

        playerData.QueueFightTeamRepairs();
        // Lowered last, so no repair can end before the new ones are queued.
        isFighting = false;
    }

    private static void ReportStage(int levelId, int type)
    {
        // Levels missing from the library are left out of the statistics, which also keeps the
        // lookup below from yielding null.
        if (LevelDataLibrary.Instance.Contains(levelId))
        {
            StatisticsManager.Instance.LevelInfo(LevelDataLibrary.Instance.OnGetLevel(levelId)!.battleName, levelId, type);
        }
    }

    private void SetBattleDamage(BattleDamage damage)
    {
        if (FindShip(damage.shipId) is { } ship)
        {
            // Reported life is capped at the ship's own value: 120 reported for a core of 100 is
            // stored as 100.
            ship.currentCoreLife = Math.Min(damage.coreLife, ship.CoreLife);
            ship.currentBowLife = Math.Min(damage.bowLife, ship.BowLife);
            ship.currentPoopLife = Math.Min(damage.poopLife, ship.PoopLife);
            ship.currentLeftWingLife = Math.Min(damage.leftWingLife, ship.LeftWingLife);
            ship.currentRightWingLife = Math.Min(damage.rightWingLife, ship.RightWingLife);
        }
    }

    private void AttackSuccessPlanet(int planet)
    {
        // Counted before the lookup, so a win on a planet without data still counts but earns no
        // rewards.
        playerData.Count(AchieveType.BattlesWon, 1);
        if (DataManager.Instance.GetEventData(planet) is not { } point
            || DataManager.Instance.OnGetLevelById(point.DefaultBattleId) is not { } level)
        {
            Util.LogError("哪来的数据？？？？");
            return;
        }

        // Has to be decided before OpenNextStage raises BattleIndex. With BattleIndex 5, planet 5
        // is a first clear and planet 4 a repeat.
        var isFirstClear = planet >= playerData.BattleIndex;
        if (isFirstClear)
        {
            OpenNextStage();
        }

        EvaluationLibrary.Instance.SetBattle(planet);
        playerData.RewardFightTeam(level.ShipExp, (ship, oldLevel) =>
            StatisticsManager.Instance.PropUpgrade(ship.templateId, ship.name, ship.Level, oldLevel));
        // A 0 ends the list: 11, 12, 0, 13 opens boxes 11 and 12 only.
        var boxes = (isFirstClear ? level.FirstBoxId : level.BoxId).TakeWhile(id => id != 0);
        Grant(boxes.SelectMany(BoxGroupLibrary.Instance.GetBoxByOpen), StatisticsManager.MONEY_GET_APPROACH_FIGHT, point.PlayerExp);
        ReportStage(level.LevelId, StatisticsManager.StageWon);
    }

    private void OpenNextStage()
    {
        // Keeps the old value: at 6, stage 6 is cleared and stage 7 is reported as opened.
        var cleared = playerData.BattleIndex++;
        CrossPlatformManager.Instance.OrNull()?.SendSDKMessage($$"""{"type":"22","level":"{{cleared}}"}""");
        ReportStage(playerData.BattleIndex, StatisticsManager.StageOpened);
        playerData.Count(AchieveType.BattleProgress, cleared, adding: false);
        switch (cleared)
        {
            case FirstChapterStages: KTPlayer.Instance.EnterTrigger(KTPlayer.FirstChapterCleared); break;
            case CampaignStages: KTPlayer.Instance.EnterTrigger(KTPlayer.CampaignCleared); break;
        }
    }
}
