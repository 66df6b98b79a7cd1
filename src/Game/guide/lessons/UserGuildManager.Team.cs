/*
 * Walks the player through the team lesson, with _currentGuildIndex as the step shared by both
 * halves of the code. playTeamGuide starts the steps that the lesson itself begins, and event
 * handlers carry it through the steps between, each acting only at its own number. In the team
 * steps a control is lifted and kept in a field, and the matching click restores it and moves the
 * lesson on. The order is the home menu, the first slot, the ship choice, a checkpoint, and then
 * the way home to a battle.
 */
namespace Velkaris.Game.Guide;

// The team lesson: put the spare ship into the empty slot.
public sealed partial class UserGuildManager
{
    private const string TeamScreen = "TeamMatePanel";
    private const string ShipChoice = "TeamMateExchangePanel";
    private const string FirstSlot = $"{TeamScreen}/UI_TeamMate/UI_Ship/UI_Grid/1";
    private const int TeamChangedStep = 9;

    private void playTeamGuide()
    {
        // Only the steps begun from here have a case; 2 to 5, 7, 8 and 11 to 15 wait for events,
        // so a call at one of those does nothing.
        switch (_currentGuildIndex)
        {
            case 0: guideShowTeamDialog("C1030"); break;
            case 1: guideTeam(); break;
            case 6: guideAddTeam(); break;
            case TeamChangedStep: guideBattleAfterTeam1(); break;
            case 10: guideBattleAfterTeam2(); break;
        }
    }

    private void guideShowTeamDialog(string key) => ShowLessonDialog(key);

    private void guideTeam()
    {
        // All six handlers are added before the step moves to 2, and each checks the step, so an
        // event that comes early is ignored instead of skipping ahead.
        TeamEvents.AddEventListener(TeammateGuide.EVENT_ON_TEAMMATE_BUTTON_CLICK, onTeammateButtonClickTeam);
        TeamEvents.AddEventListener(TeammateGuide.EVENT_TEAMMATE_PANEL_LOAD_FINISH, onTeammatePanelLoadFinishTeam);
        TeamEvents.AddEventListener(TeammateGuide.EVENT_ON_TEAMMATE_CELL_CLICK, onTeammateCellClick);
        TeamEvents.AddEventListener(TeammateGuide.EVENT_TEAMMATE_EXCHANGE_PANEL_LOAD_FINISH, onTeammateExchangePanelLoadFinishTeam);
        TeamEvents.AddEventListener(TeammateGuide.EVENT_ON_SHIP_CELL_CLICK, onShipCellClick);
        TeamEvents.AddEventListener(TeammateGuide.EVENT_ON_ADD_TEAM_BUTTON_CLICK, onAddTeamButtonClick);
        ArmOverlay();
        teammateButton = LiftAndPoint($"{HomeMenu}/BTN_TeamMate");
        _currentGuildIndex++;
    }

    private void onTeammateButtonClickTeam()
    {
        if (_currentGuildIndex == 2)
        {
            TeamEvents.RemoveEventListener(TeammateGuide.EVENT_ON_TEAMMATE_BUTTON_CLICK, onTeammateButtonClickTeam);
            Restore(ref teammateButton);
            _currentGuildIndex++;
        }
    }

    // The screen builds its slots again whenever the team changes, and the newest first slot is the one to lift.
    private void onTeammatePanelLoadFinishTeam()
    {
        // Step 3 is the first load and points at the add button. A load at step 4 means the slots
        // were built again before the click, so the slot is lifted again without counting on.
        if (_currentGuildIndex == 3)
        {
            teammateCellObj = LiftAndPoint(FirstSlot, "UI_Bg_Frame/Btn_AddShip");
            _currentGuildIndex++;
        }
        else if (_currentGuildIndex == 4)
        {
            RepairFinishRefreshButton();
        }
    }

    /// <summary>
    /// No repair is involved. It finds the first slot again and replaces teammateCellObj, so that
    /// the Restore in onTeammateCellClick acts on the rebuilt slot.
    /// </summary>
    private void RepairFinishRefreshButton() => teammateCellObj = LiftAt(FirstSlot);

    private void onTeammateCellClick()
    {
        if (_currentGuildIndex == 4)
        {
            // The load listener goes only now, because it was needed through step 4 to lift
            // rebuilt slots.
            TeamEvents.RemoveEventListener(TeammateGuide.EVENT_TEAMMATE_PANEL_LOAD_FINISH, onTeammatePanelLoadFinishTeam);
            TeamEvents.RemoveEventListener(TeammateGuide.EVENT_ON_TEAMMATE_CELL_CLICK, onTeammateCellClick);
            Restore(ref teammateCellObj);
            _currentGuildIndex++;
        }
    }

    private void onTeammateExchangePanelLoadFinishTeam()
    {
        if (_currentGuildIndex == 5)
        {
            TeamEvents.RemoveEventListener(TeammateGuide.EVENT_TEAMMATE_EXCHANGE_PANEL_LOAD_FINISH, onTeammateExchangePanelLoadFinishTeam);
            // The step stays 5 here; guideAddTeam is reached at 6, once the index has moved past
            // this dialog.
            guideShowTeamDialog("C1031");
        }
    }

    private void guideAddTeam()
    {
        ArmOverlay();
        shipCellObj = LiftAndPoint($"{ShipChoice}/UI_Game/UI_Game/UI_Scroll_Ship/UI_ScrollView/UI_Grid/2", "UI_Bg");
        _currentGuildIndex++;
    }

    private void onShipCellClick()
    {
        if (_currentGuildIndex == 7)
        {
            TeamEvents.RemoveEventListener(TeammateGuide.EVENT_ON_SHIP_CELL_CLICK, onShipCellClick);
            Restore(ref shipCellObj);
            addTeamButton = LiftAndPoint($"{ShipChoice}/UI_ShipMsg/UI_ShipMessage/UI_ShipMessageBg/UI_Content_Info/UI_Add/Btn_AddTeam", "UI_Bg");
            _currentGuildIndex++;
        }
    }

    // The next step runs when the scripts have brought the team screen back.
    private void onAddTeamButtonClick()
    {
        if (_currentGuildIndex == 8)
        {
            TeamEvents.RemoveEventListener(TeammateGuide.EVENT_ON_ADD_TEAM_BUTTON_CLICK, onAddTeamButtonClick);
            Restore(ref addTeamButton);
            Checkpoint(TeamChangedStep);
        }
    }

    private void guideBattleAfterTeam1() => guideShowTeamDialog("C1032");

    private void guideBattleAfterTeam2()
    {
        TeamEvents.AddEventListener(TeammateGuide.EVENT_ON_RETURN_BUTTON_CLICK, onReturnButtonClickTeam);
        // These four handlers serve steps 12 to 15 in this order, each passing its own step and
        // itself to the shared way-home code.
        ListenForWayHome(onHomePanelStandaloneLoadFinishTeam, onMapCellClickTeam, onFightPreparePanelLoadFinishTeam, onStartButtonClickTeam);
        ArmOverlay();
        returnButton = LiftAndPoint($"{TeamScreen}/UI_Window/UI_Game/UI_Exit/BTN_Exit");
        _currentGuildIndex++;
    }

    private void onReturnButtonClickTeam()
    {
        if (_currentGuildIndex == 11)
        {
            TeamEvents.RemoveEventListener(TeammateGuide.EVENT_ON_RETURN_BUTTON_CLICK, onReturnButtonClickTeam);
            Restore(ref returnButton);
            _currentGuildIndex++;
        }
    }

    private void onHomePanelStandaloneLoadFinishTeam() => OnWayHomeLoaded(12, onHomePanelStandaloneLoadFinishTeam);

    private void onMapCellClickTeam(int chapter, int map) => OnWayHomeCellClicked(13, chapter, map, onMapCellClickTeam);

    private void onFightPreparePanelLoadFinishTeam() => OnWayHomeLaunchLoaded(14, onFightPreparePanelLoadFinishTeam);

    private void onStartButtonClickTeam() => OnWayHomeStartClicked(15, onStartButtonClickTeam);
}
