namespace Velkaris.Game.Guide;

// The technique that the lessons on the menu screens share, and the first of those lessons. The director runs only their
// dialogs and the steps that arm them; an arming step registers the listeners of the steps after it, and each listener,
// at its own step only, takes itself off, puts back what was lifted for it and points at what comes next.
public sealed partial class UserGuildManager
{
    private const string HomeMenu = "HomePanelStandalone/UI_HomePage/UI_Btn_Menu";
    private const string LaunchButton = "FightPreparePanel/UI_Game/UI_Start/Btn_Start";

    // The widgets that the lessons have lifted, each held from its lifting until its restoring.
    private LiftedWidget? shipyardButton;
    private LiftedWidget? equipmentButton;
    private LiftedWidget? returnButton;

    /// <summary>The device item that the shipyard last named for the drag hint.</summary>
    private Node? guideDragObj;

    private LiftedWidget? map2Obj;
    private LiftedWidget? startButton;

    /// <summary>The shape of the device that the running fitting lesson teaches.</summary>
    private int targetBoxSize;

    /// <summary>Whether the fight preparation screen has reported itself built since the repair lesson began.</summary>
    private bool isFightPreparePanelLoaded;

    private LiftedWidget? repairCellObj;
    private LiftedWidget? submitButton;
    private LiftedWidget? teammateButton;
    private LiftedWidget? teammateCellObj;
    private LiftedWidget? shipCellObj;
    private LiftedWidget? addTeamButton;

    private static EventDispatcher ShipyardEvents => ShipyardGuide.Instance.eventDispatcher;

    private static EventDispatcher TeamEvents => TeammateGuide.Instance.eventDispatcher;

    /// <summary>The first chapter's stage that the current lesson ends by starting: 1 for block 2, up to 5 for block 10.</summary>
    private int LessonStage => (int)_currentBlockIndex / 2;

    private string LessonCellPath => $"HomePanelStandalone/UI_Map/1/Scroll View/1/{LessonStage.ToText()}";

    private bool IsScreenLesson => _currentBlockIndex is UserGuildEmun.EnterBattle1 or UserGuildEmun.Shipyard1 or UserGuildEmun.Team
        or UserGuildEmun.Repair or UserGuildEmun.Shipyard2;

    private void playEnterBattle1()
    {
        switch (_currentGuildIndex)
        {
            case 0: guideShowEnterBattle1Dialog1(); break;
            case 1: guideShowEnterBattle1Dialog2(); break;
            case 2: guideBattleAfterEnterBattle1(); break;
        }
    }

    private void guideShowEnterBattle1Dialog1() => ShowLessonDialog("C1010");

    private void guideShowEnterBattle1Dialog2() => ShowLessonDialog("C1011");

    private void guideBattleAfterEnterBattle1()
    {
        ShipyardEvents.AddEventListener<int, int>(ShipyardGuide.EVENT_ON_MAP_CELL_CLICK, onMapCellClickEnterBattle1);
        ShipyardEvents.AddEventListener(ShipyardGuide.EVENT_FIGHT_PREPARE_PANEL_LOAD_FINISH, onFightPreparePanelLoadFinishEnterBattle1);
        ShipyardEvents.AddEventListener(ShipyardGuide.EVENT_ON_START_BUTTON_CLICK, onStartButtonClickEnterBattle1);
        ArmOverlay();
        map2Obj = LiftAndPoint(LessonCellPath);
        _currentGuildIndex++;
    }

    private void onMapCellClickEnterBattle1(int chapter, int map)
    {
        if (_currentGuildIndex != 3 || !IsLessonCell(chapter, map))
        {
            return;
        }

        ShipyardEvents.RemoveEventListener<int, int>(ShipyardGuide.EVENT_ON_MAP_CELL_CLICK, onMapCellClickEnterBattle1);
        Restore(ref map2Obj);
        _currentGuildIndex++;
    }

    private void onFightPreparePanelLoadFinishEnterBattle1()
    {
        if (_currentGuildIndex != 4)
        {
            return;
        }

        ShipyardEvents.RemoveEventListener(ShipyardGuide.EVENT_FIGHT_PREPARE_PANEL_LOAD_FINISH, onFightPreparePanelLoadFinishEnterBattle1);
        startButton = LiftAndPoint(LaunchButton);
        _currentGuildIndex++;
    }

    private void onStartButtonClickEnterBattle1()
    {
        if (_currentGuildIndex == 5)
        {
            ShipyardEvents.RemoveEventListener(ShipyardGuide.EVENT_ON_START_BUTTON_CLICK, onStartButtonClickEnterBattle1);
            LaunchNextBattle();
        }
    }

    /// <summary>
    /// A dialog step: the text of a key, filled with the values given, over the block; a click on the finished text runs
    /// the next step.
    /// </summary>
    private void ShowLessonDialog(string key, params object?[] values)
    {
        View.SetBlock(true);
        View.ShowUserGuildPanel();
        View.ShowDialog(values.Length == 0 ? Localisation.Get(key) : Localisation.Format(key, values));
        _currentGuildIndex++;
    }

    /// <summary>Dims and blocks the screens for a lesson's taps, with no dialog.</summary>
    private void ArmOverlay()
    {
        View.SetBlock(true);
        View.SetMask(true);
        View.ShowUserGuildPanel();
        View.CloseDialog();
    }

    /// <summary>Lifts a widget and points at it, or at a part of it. Without the widget the screens are left usable.</summary>
    private LiftedWidget? LiftAndPoint(string path, string? part = null)
    {
        if (LiftAt(path) is not { } lifted)
        {
            return null;
        }

        PointAt(Widget(path)!, part);
        return lifted;
    }

    private void PointAt(Node widget, string? part = null)
    {
        var spot = (part is null ? null : widget.Find(part)) ?? widget;
        var last = spot.Position;

        // A screen that builds its cells anew leaves the hand where the old one stood.
        View.PointAt(() => spot.IsAlive() ? last = spot.Position : last);
    }

    private LiftedWidget? LiftAt(string path)
    {
        if (Widget(path) is { } widget)
        {
            return LiftedWidget.Lift(widget);
        }

        Util.LogError($"The tutorial cannot find \"{path}\".");
        View.HideUserGuildPanel();
        return null;
    }

    /// <summary>Puts a lifted widget back under the overlay, and takes the pointing hand away.</summary>
    private void Restore(ref LiftedWidget? lifted)
    {
        lifted?.Restore();
        lifted = null;
        View.SetClickVisible(false);
    }

    /// <summary>Puts back every widget that a screen lesson holds lifted.</summary>
    private void RestoreLiftedWidgets()
    {
        foreach (var widget in (ReadOnlySpan<LiftedWidget?>)[
            shipyardButton, equipmentButton, returnButton, map2Obj, startButton, repairCellObj, submitButton, teammateButton, teammateCellObj,
            shipCellObj, addTeamButton])
        {
            widget?.Restore();
        }

        shipyardButton = equipmentButton = returnButton = map2Obj = startButton = null;
        repairCellObj = submitButton = teammateButton = teammateCellObj = shipCellObj = addTeamButton = null;
    }

    /// <summary>Whether a star map cell is the one that the current lesson ends by starting.</summary>
    private bool IsLessonCell(int chapter, int map) => chapter == 1 && map == LessonStage;

    /// <summary>The way home that the screen lessons end with: the home screen, the lesson's map cell, the launch screen
    /// and its start button, each heard once at its step.</summary>
    private void ListenForWayHome(Action homeLoaded, Action<int, int> cellClicked, Action launchLoaded, Action startClicked)
    {
        ShipyardEvents.AddEventListener(ShipyardGuide.EVENT_HOME_PANEL_STANDALONE_LOAD_FINISH, homeLoaded);
        ShipyardEvents.AddEventListener(ShipyardGuide.EVENT_ON_MAP_CELL_CLICK, cellClicked);
        ShipyardEvents.AddEventListener(ShipyardGuide.EVENT_FIGHT_PREPARE_PANEL_LOAD_FINISH, launchLoaded);
        ShipyardEvents.AddEventListener(ShipyardGuide.EVENT_ON_START_BUTTON_CLICK, startClicked);
    }

    private void OnWayHomeLoaded(int step, Action listener)
    {
        if (_currentGuildIndex == step)
        {
            ShipyardEvents.RemoveEventListener(ShipyardGuide.EVENT_HOME_PANEL_STANDALONE_LOAD_FINISH, listener);
            map2Obj = LiftAndPoint(LessonCellPath);
            _currentGuildIndex++;
        }
    }

    private void OnWayHomeCellClicked(int step, int chapter, int map, Action<int, int> listener)
    {
        if (_currentGuildIndex == step && IsLessonCell(chapter, map))
        {
            ShipyardEvents.RemoveEventListener(ShipyardGuide.EVENT_ON_MAP_CELL_CLICK, listener);
            Restore(ref map2Obj);
            _currentGuildIndex++;
        }
    }

    private void OnWayHomeLaunchLoaded(int step, Action listener)
    {
        if (_currentGuildIndex == step)
        {
            ShipyardEvents.RemoveEventListener(ShipyardGuide.EVENT_FIGHT_PREPARE_PANEL_LOAD_FINISH, listener);
            startButton = LiftAndPoint(LaunchButton);
            _currentGuildIndex++;
        }
    }

    private void OnWayHomeStartClicked(int step, Action listener)
    {
        if (_currentGuildIndex == step)
        {
            ShipyardEvents.RemoveEventListener(ShipyardGuide.EVENT_ON_START_BUTTON_CLICK, listener);
            LaunchNextBattle();
        }
    }

    /// <summary>The last step of every screen lesson, once the start button has been pressed: on to the next guided battle.</summary>
    private void LaunchNextBattle()
    {
        Restore(ref startButton);

        // A lesson that skipped steps may still hold what they would have put back.
        RestoreLiftedWidgets();
        View.SetBlock(false);
        View.SetMask(false);
        FinishLesson();
    }

    /// <summary>Stores a step in the middle of the lesson, and makes it the current one without running it.</summary>
    private void Checkpoint(int step)
    {
        _currentGuildIndex = step;
        SetUserGuideRecorde(_currentBlockIndex, step);
    }
}
