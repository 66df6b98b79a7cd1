namespace Velkaris.Game.Guide;

// The repair lesson: speed up the repairs before the fourth stage. With nothing under repair it goes straight to the launch.
public sealed partial class UserGuildManager
{
    private const int RepairedStep = 9;

    private static bool IsRepairQueueEmpty => PlayerData.Instance.repairQueueCount == 0;

    private void playRepairGuide()
    {
        if (_currentGuildIndex is >= 4 and <= 6 && IsRepairQueueEmpty)
        {
            onFightPreparePanelLoadFinishRepair2();
            return;
        }

        switch (_currentGuildIndex)
        {
            case 0 or 1: guideRepair(); break;
            case 2: AskForMapCell(onMapCellClickRepair); break;
            case 3: AwaitPreparation(onFightPreparePanelLoadFinishRepair1); break;
            case 4: guideSpeedUpRepair1(); break;
            case 5 or 6: guideSpeedUpRepair2(); break;
            case 7: Await(TeamEvents, TeammateGuide.EVENT_SPEED_UP_PANEL_LOAD_FINISH, onSpeedUpPanelLoadFinish); break;
            case 8: AskForSpeedUp(); break;
            case RepairedStep or 10: guideBattleAfterRepair(); break;
            case 11: AskForLaunch(onStartButtonClickRepair); break;
        }
    }

    private void guideRepair()
    {
        isFightPreparePanelLoaded = false;
        _currentGuildIndex = 1;
        AwaitHome(onHomePanelStandaloneLoadFinishRepair);
    }

    private void onHomePanelStandaloneLoadFinishRepair() => GoTo(2);

    private void onMapCellClickRepair(int chapter, int map)
    {
        if (IsLessonCell(chapter, map))
        {
            GoTo(3);
        }
    }

    private void onFightPreparePanelLoadFinishRepair1()
    {
        isFightPreparePanelLoaded = true;
        if (IsRepairQueueEmpty)
        {
            onFightPreparePanelLoadFinishRepair2();
            return;
        }

        EndStep();
        Say(Localisation.Get("C1040"));
    }

    private void guideSpeedUpRepair1() => Say(Localisation.Get("C1041"));

    private void guideSpeedUpRepair2()
    {
        const string Grid = "FightPreparePanel/UI_Game/UI_PlayerMsg/UI_Player_Grid";
        _currentGuildIndex = 6;
        var team = PlayerData.Instance.GetFightTeam();
        var slot = team.Count(ship => ship.fixFinishTime > team[0].fixFinishTime);
        Subscribe(TeamEvents, TeammateGuide.EVENT_ON_SPEED_UP_CLICK, onSpeedUpClick);
        repairCellObj = Offer(Widget(Grid)?.Children.Where(cell => cell.Active).ElementAtOrDefault(slot), $"{Grid}/{slot.ToText()}");
        Subscribe(ShipyardEvents, ShipyardGuide.EVENT_REFRESH_REPAIR_BUTTON, guideRefreshRepairButtom);
    }

    // The cells are drawn anew when a repair ends, and that may have been the last.
    private void guideRefreshRepairButtom() => onCheckUserGuild();

    private void onSpeedUpClick() => GoTo(7);

    private void onSpeedUpPanelLoadFinish() => GoTo(8);

    private void AskForSpeedUp()
    {
        Subscribe(TeamEvents, TeammateGuide.EVENT_ON_SUBMIT_BUTTON_CLICK, onSubmitButtonClick);
        submitButton = Offer("SpeedUpRepairAllPanel/UI_Khorium/Btn_Yes");
    }

    private void onSubmitButtonClick()
    {
        Checkpoint(RepairedStep);
        onCheckUserGuild();
    }

    // Only a restart finds the stored step before the preparation screen is up.
    private void guideBattleAfterRepair()
    {
        if (isFightPreparePanelLoaded)
        {
            onFightPreparePanelLoadFinishRepair2();
            return;
        }

        _currentGuildIndex = 10;
        AwaitPreparation(onFightPreparePanelLoadFinishRepair2);
    }

    private void onFightPreparePanelLoadFinishRepair2() => GoTo(11);

    private void onStartButtonClickRepair() => LaunchNextBattle();
}
