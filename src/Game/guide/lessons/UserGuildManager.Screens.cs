namespace Velkaris.Game.Guide;

// The steps that the lessons on the menu screens share, and the first of those lessons.
public sealed partial class UserGuildManager
{
    private const string HomeMenu = "HomePanelStandalone/UI_HomePage/UI_Btn_Menu";

    private static EventDispatcher ShipyardEvents => ShipyardGuide.Instance.eventDispatcher;

    private static EventDispatcher TeamEvents => TeammateGuide.Instance.eventDispatcher;

    /// <summary>The first chapter's stage that the current lesson ends by starting: 1 for block 2, up to 5 for block 10.</summary>
    private int LessonStage => (int)_currentBlockIndex / 2;

    private void playEnterBattle1()
    {
        switch (_currentGuildIndex)
        {
            case 0: Say(Localisation.Get("C1010")); break;
            case 1: Say(Localisation.Get("C1011")); break;
            case 2: AskForMapCell(); break;
            case 3: AwaitPreparation(); break;
            case 4: AskForLaunch(); break;
        }
    }

    private void Subscribe(EventDispatcher source, string name, Action listener)
    {
        source.AddEventListener(name, listener);
        _stepUndo.Push(() => source.RemoveEventListener(name, listener));
    }

    /// <summary>Keeps the player's hands off until a screen reports an event.</summary>
    private void Await(EventDispatcher source, string name)
    {
        Cover(block: true, View.Mask.Active);
        Subscribe(source, name, GoOn);
    }

    private void AwaitHome() => Await(ShipyardEvents, ShipyardGuide.EVENT_HOME_PANEL_STANDALONE_LOAD_FINISH);

    private void AwaitPreparation() => Await(ShipyardEvents, ShipyardGuide.EVENT_FIGHT_PREPARE_PANEL_LOAD_FINISH);

    /// <summary>Lifts a widget and points at it, or at a part of it. Without the widget the whole screen is left usable.</summary>
    private void Offer(string path, string? part = null) => Offer(Widget(path), path, part);

    private void Offer(Node? widget, string description, string? part = null)
    {
        if (widget is null)
        {
            Util.LogError($"The tutorial cannot find \"{description}\".");
            View.HideUserGuildPanel();
            return;
        }

        Cover(block: true, mask: true);
        Lift(widget);
        var spot = (part is null ? null : widget.Find(part)) ?? widget;
        View.PointAt(() => spot.Position);
    }

    private void AskForClick(string path, EventDispatcher source, string clicked, string? part = null)
    {
        Offer(path, part);
        Subscribe(source, clicked, GoOn);
    }

    private void AskForMapCell()
    {
        Offer($"HomePanelStandalone/UI_Map/1/Scroll View/1/{LessonStage.ToText()}");
        ShipyardEvents.AddEventListener<int, int>(ShipyardGuide.EVENT_ON_MAP_CELL_CLICK, OnMapCellClick);
        _stepUndo.Push(() => ShipyardEvents.RemoveEventListener<int, int>(ShipyardGuide.EVENT_ON_MAP_CELL_CLICK, OnMapCellClick));

        void OnMapCellClick(int chapter, int map)
        {
            if (chapter == 1 && map == LessonStage)
            {
                GoOn();
            }
        }
    }

    /// <summary>The last step of every screen lesson: the button that launches the next guided battle.</summary>
    private void AskForLaunch()
    {
        Offer("FightPreparePanel/UI_Game/UI_Start/Btn_Start");
        Subscribe(ShipyardEvents, ShipyardGuide.EVENT_ON_START_BUTTON_CLICK, () =>
        {
            EndStep();
            FinishLesson();
        });
    }

    /// <summary>Stores a step in the middle of the lesson, and makes it the current one without running it.</summary>
    private void Checkpoint(int step)
    {
        _currentGuildIndex = step;
        SetUserGuideRecorde(_currentBlockIndex, step);
    }
}
