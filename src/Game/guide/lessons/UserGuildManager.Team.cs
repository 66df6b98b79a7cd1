namespace Velkaris.Game.Guide;

// The team lesson: put the spare ship into the empty slot.
public sealed partial class UserGuildManager
{
    private const string ShipChoice = "TeamMateExchangePanel";
    private const int TeamChangedStep = 9;

    private void playTeamGuide()
    {
        switch (_currentGuildIndex)
        {
            case 0: Say(Localisation.Get("C1030")); break;
            case 1: AskForClick($"{HomeMenu}/BTN_TeamMate", TeamEvents, TeammateGuide.EVENT_ON_TEAMMATE_BUTTON_CLICK); break;
            case 2: Await(TeamEvents, TeammateGuide.EVENT_TEAMMATE_PANEL_LOAD_FINISH); break;
            case 3: AskForSlot(); break;
            case 4: Await(TeamEvents, TeammateGuide.EVENT_TEAMMATE_EXCHANGE_PANEL_LOAD_FINISH); break;
            case 5: Say(Localisation.Get("C1031")); break;
            case 6: AskForSpareShip(); break;
            case 7: guideAddTeam(); break;
            case TeamChangedStep: Say(Localisation.Get("C1032")); break;
            case 10: AskForClick("TeamMatePanel/UI_Window/UI_Game/UI_Exit/BTN_Exit", TeamEvents, TeammateGuide.EVENT_ON_RETURN_BUTTON_CLICK); break;
            case 11: AwaitHome(); break;
            case 12: AskForMapCell(); break;
            case 13: AwaitPreparation(); break;
            case 14: AskForLaunch(); break;
        }
    }

    private void AskForSlot()
    {
        AskForClick("TeamMatePanel/UI_TeamMate/UI_Ship/UI_Grid/1", TeamEvents, TeammateGuide.EVENT_ON_TEAMMATE_CELL_CLICK, "UI_Bg_Frame/Btn_AddShip");

        // A rebuilt screen has a new cell to lift.
        Subscribe(TeamEvents, TeammateGuide.EVENT_TEAMMATE_PANEL_LOAD_FINISH, onCheckUserGuild);
    }

    private void AskForSpareShip() => AskForClick(
        $"{ShipChoice}/UI_Game/UI_Game/UI_Scroll_Ship/UI_ScrollView/UI_Grid/2", TeamEvents, TeammateGuide.EVENT_ON_SHIP_CELL_CLICK, "UI_Bg");

    // The next step runs when the scripts have brought the team screen back.
    private void guideAddTeam()
    {
        Offer($"{ShipChoice}/UI_ShipMsg/UI_ShipMessage/UI_ShipMessageBg/UI_Content_Info/UI_Add/Btn_AddTeam", "UI_Bg");
        Subscribe(TeamEvents, TeammateGuide.EVENT_ON_ADD_TEAM_BUTTON_CLICK, () =>
        {
            EndStep();
            Checkpoint(TeamChangedStep);
        });
    }
}
