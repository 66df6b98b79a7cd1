namespace Velkaris.Game.Guide;

// The repair lesson: speed up the repairs before the fourth stage. With nothing under repair it goes straight to the launch.
public sealed partial class UserGuildManager
{
    private const int FirstRepairStep = 3;
    private const int RepairedStep = 9;
    private const int LaunchAfterRepairStep = 10;

    private void playRepairGuide()
    {
        if (_currentGuildIndex is >= FirstRepairStep and <= 5 && PlayerData.Instance.repairQueueCount == 0)
        {
            _currentGuildIndex = LaunchAfterRepairStep;
        }

        switch (_currentGuildIndex)
        {
            case 0: AwaitHome(); break;
            case 1: AskForMapCell(); break;
            case 2: AwaitPreparation(); break;
            case FirstRepairStep: Say(Localisation.Get("C1040")); break;
            case 4: Say(Localisation.Get("C1041")); break;
            case 5: AskForRepairCell(); break;
            case 6: Await(TeamEvents, TeammateGuide.EVENT_SPEED_UP_PANEL_LOAD_FINISH); break;
            case 7: AskForSpeedUp(); break;
            case RepairedStep: AwaitPreparation(); break;
            case LaunchAfterRepairStep: AskForLaunch(); break;
        }
    }

    private void AskForRepairCell()
    {
        const string Grid = "FightPreparePanel/UI_Game/UI_PlayerMsg/UI_Player_Grid";
        var team = PlayerData.Instance.GetFightTeam();
        var slot = team.Count(ship => ship.fixFinishTime > team[0].fixFinishTime);
        Offer(Widget(Grid)?.Children.Where(cell => cell.Active).ElementAtOrDefault(slot), $"{Grid}/{slot.ToText()}");
        Subscribe(TeamEvents, TeammateGuide.EVENT_ON_SPEED_UP_CLICK, GoOn);

        // The cells are drawn anew when a repair ends, and that may have been the last.
        Subscribe(ShipyardEvents, ShipyardGuide.EVENT_REFRESH_REPAIR_BUTTON, onCheckUserGuild);
    }

    // Only a restart finds the stored step; here the preparation screen is already up.
    private void AskForSpeedUp()
    {
        Offer("SpeedUpRepairAllPanel/UI_Khorium/Btn_Yes");
        Subscribe(TeamEvents, TeammateGuide.EVENT_ON_SUBMIT_BUTTON_CLICK, () =>
        {
            Checkpoint(RepairedStep);
            GoTo(LaunchAfterRepairStep);
        });
    }
}
