namespace Velkaris.Game.Guide;

// The steps that the lessons on the menu screens share, and the first of those lessons.
public sealed partial class UserGuildManager
{
    private const string HomeMenu = "HomePanelStandalone/UI_HomePage/UI_Btn_Menu";

    // The widgets that the lessons have lifted, each held until its step ends.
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

    private void playEnterBattle1()
    {
        switch (_currentGuildIndex)
        {
            case 0: guideShowEnterBattle1Dialog1(); break;
            case 1: guideShowEnterBattle1Dialog2(); break;
            case 2 or 3: guideBattleAfterEnterBattle1(); break;
            case 4: AwaitPreparation(onFightPreparePanelLoadFinishEnterBattle1); break;
            case 5: AskForLaunch(onStartButtonClickEnterBattle1); break;
        }
    }

    private void guideShowEnterBattle1Dialog1() => Say(Localisation.Get("C1010"));

    private void guideShowEnterBattle1Dialog2() => Say(Localisation.Get("C1011"));

    private void guideBattleAfterEnterBattle1()
    {
        _currentGuildIndex = 3;
        AskForMapCell(onMapCellClickEnterBattle1);
    }

    private void onMapCellClickEnterBattle1(int chapter, int map)
    {
        if (IsLessonCell(chapter, map))
        {
            GoTo(4);
        }
    }

    private void onFightPreparePanelLoadFinishEnterBattle1() => GoTo(5);

    private void onStartButtonClickEnterBattle1() => LaunchNextBattle();

    private void Subscribe(EventDispatcher source, string name, Action listener)
    {
        source.AddEventListener(name, listener);
        _stepUndo.Push(() => source.RemoveEventListener(name, listener));
    }

    private void Subscribe<T>(EventDispatcher source, string name, Action<T> listener)
    {
        source.AddEventListener(name, listener);
        _stepUndo.Push(() => source.RemoveEventListener(name, listener));
    }

    private void Subscribe<T1, T2>(EventDispatcher source, string name, Action<T1, T2> listener)
    {
        source.AddEventListener(name, listener);
        _stepUndo.Push(() => source.RemoveEventListener(name, listener));
    }

    /// <summary>Keeps the player's hands off until a screen reports an event.</summary>
    private void Await(EventDispatcher source, string name, Action listener)
    {
        Cover(block: true, View.Mask.Active);
        Subscribe(source, name, listener);
    }

    private void AwaitHome(Action listener) => Await(ShipyardEvents, ShipyardGuide.EVENT_HOME_PANEL_STANDALONE_LOAD_FINISH, listener);

    private void AwaitPreparation(Action listener) => Await(ShipyardEvents, ShipyardGuide.EVENT_FIGHT_PREPARE_PANEL_LOAD_FINISH, listener);

    /// <summary>
    /// Lifts a widget and points at it, or at a part of it. Without the widget the whole screen is left usable. The lifted
    /// widget is the caller's to hold until the step ends.
    /// </summary>
    private LiftedWidget? Offer(string path, string? part = null) => Offer(Widget(path), path, part);

    private LiftedWidget? Offer(Node? widget, string description, string? part = null)
    {
        if (widget is null)
        {
            Util.LogError($"The tutorial cannot find \"{description}\".");
            View.HideUserGuildPanel();
            return null;
        }

        Cover(block: true, mask: true);
        var lifted = new LiftedWidget(widget);
        var spot = (part is null ? null : widget.Find(part)) ?? widget;
        View.PointAt(() => spot.Position);
        return lifted;
    }

    private LiftedWidget? AskForClick(string path, EventDispatcher source, string clicked, Action listener, string? part = null)
    {
        Subscribe(source, clicked, listener);
        return Offer(path, part);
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

    private void AskForMapCell(Action<int, int> listener)
    {
        Subscribe(ShipyardEvents, ShipyardGuide.EVENT_ON_MAP_CELL_CLICK, listener);
        map2Obj = Offer($"HomePanelStandalone/UI_Map/1/Scroll View/1/{LessonStage.ToText()}");
    }

    /// <summary>Whether a star map cell is the one that the current lesson ends by starting.</summary>
    private bool IsLessonCell(int chapter, int map) => chapter == 1 && map == LessonStage;

    /// <summary>The last step of every screen lesson: the button that launches the next guided battle.</summary>
    private void AskForLaunch(Action listener)
    {
        Subscribe(ShipyardEvents, ShipyardGuide.EVENT_ON_START_BUTTON_CLICK, listener);
        startButton = Offer("FightPreparePanel/UI_Game/UI_Start/Btn_Start");
    }

    private void LaunchNextBattle()
    {
        EndStep();
        (View.Block.Active, View.Mask.Active) = (false, false);
        FinishLesson();
    }

    /// <summary>Stores a step in the middle of the lesson, and makes it the current one without running it.</summary>
    private void Checkpoint(int step)
    {
        _currentGuildIndex = step;
        SetUserGuideRecorde(_currentBlockIndex, step);
    }
}
