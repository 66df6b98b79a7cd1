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
            case 0: guideShowTeamDialog("C1030"); break;
            case 1 or 2: guideTeam(); break;
            case 3: Await(TeamEvents, TeammateGuide.EVENT_TEAMMATE_PANEL_LOAD_FINISH, onTeammatePanelLoadFinishTeam); break;
            case 4: RepairFinishRefreshButton(); break;
            case 5: Await(TeamEvents, TeammateGuide.EVENT_TEAMMATE_EXCHANGE_PANEL_LOAD_FINISH, onTeammateExchangePanelLoadFinishTeam); break;
            case 6 or 7: guideAddTeam(); break;
            case 8: AskForAddTeam(); break;
            case TeamChangedStep: guideBattleAfterTeam1(); break;
            case 10 or 11: guideBattleAfterTeam2(); break;
            case 12: AwaitHome(onHomePanelStandaloneLoadFinishTeam); break;
            case 13: AskForMapCell(onMapCellClickTeam); break;
            case 14: AwaitPreparation(onFightPreparePanelLoadFinishTeam); break;
            case 15: AskForLaunch(onStartButtonClickTeam); break;
        }
    }

    private void guideShowTeamDialog(string key) => Say(Localisation.Get(key));

    private void guideTeam()
    {
        _currentGuildIndex = 2;
        teammateButton = AskForClick($"{HomeMenu}/BTN_TeamMate", TeamEvents, TeammateGuide.EVENT_ON_TEAMMATE_BUTTON_CLICK, onTeammateButtonClickTeam);
    }

    private void onTeammateButtonClickTeam() => GoTo(3);

    // A rebuilt screen has a new cell to lift.
    private void onTeammatePanelLoadFinishTeam() => GoTo(4);

    private void RepairFinishRefreshButton()
    {
        teammateCellObj = AskForClick("TeamMatePanel/UI_TeamMate/UI_Ship/UI_Grid/1", TeamEvents, TeammateGuide.EVENT_ON_TEAMMATE_CELL_CLICK, onTeammateCellClick,
            "UI_Bg_Frame/Btn_AddShip");
        Subscribe(TeamEvents, TeammateGuide.EVENT_TEAMMATE_PANEL_LOAD_FINISH, onTeammatePanelLoadFinishTeam);
    }

    private void onTeammateCellClick() => GoTo(5);

    private void onTeammateExchangePanelLoadFinishTeam()
    {
        EndStep();
        guideShowTeamDialog("C1031");
    }

    private void guideAddTeam()
    {
        _currentGuildIndex = 7;
        shipCellObj = AskForClick($"{ShipChoice}/UI_Game/UI_Game/UI_Scroll_Ship/UI_ScrollView/UI_Grid/2", TeamEvents, TeammateGuide.EVENT_ON_SHIP_CELL_CLICK,
            onShipCellClick, "UI_Bg");
    }

    private void onShipCellClick() => GoTo(8);

    // The next step runs when the scripts have brought the team screen back.
    private void AskForAddTeam() => addTeamButton = AskForClick(
        $"{ShipChoice}/UI_ShipMsg/UI_ShipMessage/UI_ShipMessageBg/UI_Content_Info/UI_Add/Btn_AddTeam", TeamEvents,
        TeammateGuide.EVENT_ON_ADD_TEAM_BUTTON_CLICK, onAddTeamButtonClick, "UI_Bg");

    private void onAddTeamButtonClick()
    {
        EndStep();
        Checkpoint(TeamChangedStep);
    }

    private void guideBattleAfterTeam1() => guideShowTeamDialog("C1032");

    private void guideBattleAfterTeam2()
    {
        _currentGuildIndex = 11;
        returnButton = AskForClick("TeamMatePanel/UI_Window/UI_Game/UI_Exit/BTN_Exit", TeamEvents, TeammateGuide.EVENT_ON_RETURN_BUTTON_CLICK, onReturnButtonClickTeam);
    }

    private void onReturnButtonClickTeam() => GoTo(12);

    private void onHomePanelStandaloneLoadFinishTeam() => GoTo(13);

    private void onMapCellClickTeam(int chapter, int map)
    {
        if (IsLessonCell(chapter, map))
        {
            GoTo(14);
        }
    }

    private void onFightPreparePanelLoadFinishTeam() => GoTo(15);

    private void onStartButtonClickTeam() => LaunchNextBattle();
}
