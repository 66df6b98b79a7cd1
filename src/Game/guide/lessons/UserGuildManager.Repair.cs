namespace Velkaris.Game.Guide;

// The repair lesson: speed up the repairs before the fifth stage. With nothing under repair it goes straight to the launch.
public sealed partial class UserGuildManager
{
    private const string RepairGrid = "FightPreparePanel/UI_Game/UI_PlayerMsg/UI_Player_Grid";
    private const string ConfirmSpeedUp = "SpeedUpRepairAllPanel/UI_Khorium/Btn_Yes";
    private const int RepairedStep = 9;
    private const int LaunchStep = 10;

    /// <summary>With this many ships in the docks, the end of one repair builds the cells anew while the lesson points at one.</summary>
    private const int QueueThatRefreshes = 2;

    private static bool IsRepairQueueEmpty => PlayerData.Instance.repairQueueCount == 0;

    // A jump may be set off by a listener that a skipped step left registered, and a later lesson must not hear it.
    private bool IsRepairLesson => _currentBlockIndex == UserGuildEmun.Repair;

    private void playRepairGuide()
    {
        switch (_currentGuildIndex)
        {
            case 0: guideRepair(); break;
            case 4: guideSpeedUpRepair1(); break;
            case 5: guideSpeedUpRepair2(); break;
            case RepairedStep: guideBattleAfterRepair(); break;
        }
    }

    private void guideRepair()
    {
        isFightPreparePanelLoaded = false;
        ShipyardEvents.AddEventListener(ShipyardGuide.EVENT_HOME_PANEL_STANDALONE_LOAD_FINISH, onHomePanelStandaloneLoadFinishRepair);
        ShipyardEvents.AddEventListener<int, int>(ShipyardGuide.EVENT_ON_MAP_CELL_CLICK, onMapCellClickRepair);
        ShipyardEvents.AddEventListener(ShipyardGuide.EVENT_FIGHT_PREPARE_PANEL_LOAD_FINISH, onFightPreparePanelLoadFinishRepair1);
        ShipyardEvents.AddEventListener(ShipyardGuide.EVENT_ON_START_BUTTON_CLICK, onStartButtonClickRepair);
        _currentGuildIndex++;
    }

    private void onHomePanelStandaloneLoadFinishRepair()
    {
        if (_currentGuildIndex == 1)
        {
            ShipyardEvents.RemoveEventListener(ShipyardGuide.EVENT_HOME_PANEL_STANDALONE_LOAD_FINISH, onHomePanelStandaloneLoadFinishRepair);
            ArmOverlay();
            map2Obj = LiftAndPoint(LessonCellPath);
            _currentGuildIndex++;
        }
    }

    // The cell is put back even when nothing is left to repair: lifted, it would stand above the overlay in later lessons.
    private void onMapCellClickRepair(int chapter, int map) => OnWayHomeCellClicked(2, chapter, map, onMapCellClickRepair);

    private void onFightPreparePanelLoadFinishRepair1()
    {
        if (!IsRepairLesson)
        {
            return;
        }

        if (_currentGuildIndex == 3)
        {
            isFightPreparePanelLoaded = true;
            ShipyardEvents.RemoveEventListener(ShipyardGuide.EVENT_FIGHT_PREPARE_PANEL_LOAD_FINISH, onFightPreparePanelLoadFinishRepair1);
            ShowLessonDialog("C1040");
        }

        if (IsRepairQueueEmpty)
        {
            JumpToLaunch();
        }
    }

    private void guideSpeedUpRepair1()
    {
        if (IsRepairQueueEmpty)
        {
            JumpToLaunch();
            return;
        }

        ShowLessonDialog("C1041");
    }

    private void guideSpeedUpRepair2()
    {
        if (IsRepairQueueEmpty)
        {
            JumpToLaunch();
            return;
        }

        TeamEvents.AddEventListener(TeammateGuide.EVENT_ON_SPEED_UP_CLICK, onSpeedUpClick);
        TeamEvents.AddEventListener(TeammateGuide.EVENT_SPEED_UP_PANEL_LOAD_FINISH, onSpeedUpPanelLoadFinish);
        TeamEvents.AddEventListener(TeammateGuide.EVENT_ON_SUBMIT_BUTTON_CLICK, onSubmitButtonClick);
        if (PlayerData.Instance.repairQueueCount == QueueThatRefreshes)
        {
            ShipyardEvents.AddEventListener(ShipyardGuide.EVENT_REFRESH_REPAIR_BUTTON, guideRefreshRepairButtom);
        }

        ArmOverlay();
        if (RepairCell() is { } cell)
        {
            repairCellObj = LiftedWidget.Lift(cell);
            PointAt(cell);
        }

        _currentGuildIndex++;
    }

    /// <summary>
    /// The cell of the ship to hurry: as many cells on as there are ships in the team that are repaired later than the first.
    /// With nothing in the docks it is the first cell.
    /// </summary>
    internal static int RepairCellIndex(IReadOnlyList<long> finishTimes, bool isQueueEmpty)
    {
        if (isQueueEmpty || finishTimes.Count == 0)
        {
            return 0;
        }

        var later = 0;
        for (var i = 1; i < finishTimes.Count; i++)
        {
            later += finishTimes[i] > finishTimes[0] ? 1 : 0;
        }

        return later;
    }

    private Node? RepairCell()
    {
        var index = RepairCellIndex([.. PlayerData.Instance.GetFightTeam().Select(ship => ship.fixFinishTime)], IsRepairQueueEmpty);
        if (Widget(RepairGrid)?.Children.Where(cell => cell.Active).ElementAtOrDefault(index) is { } cell)
        {
            return cell;
        }

        Util.LogError($"The tutorial cannot find the cell {index.ToText()} of \"{RepairGrid}\".");
        View.HideUserGuildPanel();
        return null;
    }

    // The end of a repair builds the cells anew: the new cell of the ship is lifted once, where the hand already points.
    // Once the cell has been clicked nothing would put a new lift back, and the card would lie over the speed-up dialog
    // that it opened, so a refresh after that lifts nothing.
    private void guideRefreshRepairButtom()
    {
        if (GetUserGuild() == UserGuildEmun.Repair)
        {
            if (_currentGuildIndex <= 6)
            {
                repairCellObj = RepairCell() is { } cell ? LiftedWidget.Lift(cell) : repairCellObj;
            }

            ShipyardEvents.RemoveEventListener(ShipyardGuide.EVENT_REFRESH_REPAIR_BUTTON, guideRefreshRepairButtom);
        }
    }

    private void onSpeedUpClick()
    {
        if (!IsRepairLesson)
        {
            return;
        }

        if (IsRepairQueueEmpty)
        {
            JumpToLaunch();
        }
        else if (_currentGuildIndex == 6)
        {
            TeamEvents.RemoveEventListener(TeammateGuide.EVENT_ON_SPEED_UP_CLICK, onSpeedUpClick);
            Restore(ref repairCellObj);
            _currentGuildIndex++;
        }
    }

    private void onSpeedUpPanelLoadFinish()
    {
        if (!IsRepairLesson || _currentGuildIndex != 7)
        {
            return;
        }

        TeamEvents.RemoveEventListener(TeammateGuide.EVENT_SPEED_UP_PANEL_LOAD_FINISH, onSpeedUpPanelLoadFinish);
        if (IsRepairQueueEmpty)
        {
            JumpToLaunch();
            return;
        }

        submitButton = LiftAndPoint(ConfirmSpeedUp);
        _currentGuildIndex++;
    }

    // The button is put back whole, even when nothing is left to repair: the dialog may outlive the confirmation.
    private void onSubmitButtonClick()
    {
        if (!IsRepairLesson || _currentGuildIndex != 8)
        {
            return;
        }

        TeamEvents.RemoveEventListener(TeammateGuide.EVENT_ON_SUBMIT_BUTTON_CLICK, onSubmitButtonClick);
        Restore(ref submitButton);
        if (IsRepairQueueEmpty)
        {
            JumpToLaunch();
            return;
        }

        Checkpoint(RepairedStep);
        playRepairGuide();
    }

    // Only a restart finds the stored step before the preparation screen is up.
    private void guideBattleAfterRepair()
    {
        if (!isFightPreparePanelLoaded)
        {
            ShipyardEvents.AddEventListener(ShipyardGuide.EVENT_FIGHT_PREPARE_PANEL_LOAD_FINISH, onFightPreparePanelLoadFinishRepair2);
        }

        // In an unbroken run the listener of the first step still waits, and a second one would answer the same click again.
        if (!IsListening(ShipyardEvents, ShipyardGuide.EVENT_ON_START_BUTTON_CLICK, onStartButtonClickRepair))
        {
            ShipyardEvents.AddEventListener(ShipyardGuide.EVENT_ON_START_BUTTON_CLICK, onStartButtonClickRepair);
        }

        ArmOverlay();
        _currentGuildIndex = LaunchStep;
        if (isFightPreparePanelLoaded)
        {
            onFightPreparePanelLoadFinishRepair2();
        }
    }

    private static bool IsListening(EventDispatcher source, string name, Action handler) =>
        source.TheRouter.TryGetValue(name, out var handlers) && handlers.GetInvocationList().Contains(handler);

    private void JumpToLaunch()
    {
        _currentGuildIndex = LaunchStep;
        onFightPreparePanelLoadFinishRepair2();
    }

    private void onFightPreparePanelLoadFinishRepair2()
    {
        if (_currentGuildIndex != LaunchStep)
        {
            return;
        }

        if (ShipyardEvents.ContainEventListener(ShipyardGuide.EVENT_FIGHT_PREPARE_PANEL_LOAD_FINISH))
        {
            ShipyardEvents.RemoveEventListener(ShipyardGuide.EVENT_FIGHT_PREPARE_PANEL_LOAD_FINISH, onFightPreparePanelLoadFinishRepair2);
        }

        startButton = LiftAndPoint(LaunchButton);
        View.CloseDialog();
        _currentGuildIndex++;
    }

    private void onStartButtonClickRepair() => OnWayHomeStartClicked(11, onStartButtonClickRepair);
}
