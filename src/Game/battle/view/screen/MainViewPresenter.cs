/*
 * Binds the battle screen's widgets, subscribes to the battle's messages and loads the battle's
 * root. OnCreate finds the widgets first and registers listeners after, because the handlers write
 * to those widgets; OnStart then runs Open, which clones the root into the scene. From there
 * messages drive the screen, while clicks go back to the battle as requests on GameProxy. Each
 * Listen call adds its own removal to _stopListening, which OnDestroy runs so that the listeners
 * do not outlive the screen.
 */
namespace Velkaris.Game.Battle;

/// <summary>The battle screen. It brings the battle's root into the scene, then shows what the battle's messages tell it.</summary>
public sealed partial class MainViewPresenter : ViewPresenter
{
    private const string InterfaceRootName = "UI Root";
    private const string GameRootName = "Game Root";
    private const float ProgressAtStart = 0.15f;
    private const float ProgressWithRoot = 0.25f;
    private const string BattleQuestion = "battle.retreat.question";
    private const string PracticeQuestion = "battle.retreat.practice";

    /// <summary>
    /// Set only when the interface root has an EventCamera; the battle is not listened to
    /// otherwise, so the message handlers can rely on it.
    /// </summary>
    private Camera uiCamera = null!;
    private Node uiExitConfirmDig = null!;
    private Label _exitQuestion = null!;
    private Node uiStartButton = null!;
    private EventListener uiExitButton = null!;
    private EventListener uiExitConfirmButton = null!;
    private EventListener uiExitBackground = null!;
    /// <summary>
    /// The removals of the listeners added so far, chained in one delegate; null until the first is
    /// added.
    /// </summary>
    private Action? _stopListening;

    private static GameProxy Battle => GameProxy.Instance;

    public void BackClick()
    {
        // The question is asked only before the end and while preparing or playing; with no game
        // data the pattern fails and nothing happens.
        if (Battle.GameData is { isEnd: false } data and ({ isPrepare: true } or { isPlaying: true }))
        {
            _exitQuestion.Key = data.isTrain ? PracticeQuestion : BattleQuestion;
            uiExitConfirmDig.Active = true;
            UISoundManager.Instance?.PlayFightPullout();
        }
    }

    public void CloseExitDialog() => uiExitConfirmDig.Active = false;

    /// <summary>The back key puts away the retreat question or else the briefing, whichever stands, and asks the question otherwise.</summary>
    private void BackKey()
    {
        // The question is looked at first, so with both standing two presses are needed: the first
        // closes the question, the second the briefing.
        if (uiExitConfirmDig.Active)
        {
            CloseExitDialog();
        }
        else if (uiDialogPlane.Active)
        {
            uiDialogPlane.Active = false;
        }
        else
        {
            BackClick();
        }
    }

    protected override void OnCreate()
    {
        BindButtons();
        BindDisplays();
        BindMarkers();
        BindSkillBar();
        if (Scene.Find(InterfaceRootName)?.GetInChildren<EventCamera>() is { } events)
        {
            uiCamera = events.Camera;
            ListenToBattle();
        }

        if (MessageManager.Instance is { } hub)
        {
            // The hub is held in a local, so the removal reaches the same one even if Instance has
            // changed by then.
            hub.FightBackBtnClick += BackKey;
            _stopListening += () => hub.FightBackBtnClick -= BackKey;
        }
    }

    protected override void OnStart() => StartRoutine(Open());

    /// <summary>
    /// The &amp;= can only hide the bar: it goes once the ship is no longer living, and a hidden
    /// bar is not shown again here.
    /// </summary>
    protected override void OnLateUpdate() => uiSkillPlane.Active &= skillCore.IsLiving();

    protected override void OnDestroy() => _stopListening?.Invoke();

    private static IEnumerable<Wait> Open()
    {
        SceneManager.instance.setPercent(ProgressAtStart);
        // If the loader hands over null, nothing is cloned and the progress still moves on.
        yield return Wait.For(FightResourceFactory.CreateResourceLoader(FightDefines.GAMEROOT, root => root?.Clone().Name = GameRootName));
        SceneManager.instance.setPercent(ProgressWithRoot);
    }

    /// <summary>A widget of the screen. A missing one is logged and stood in for by a hidden one, so only its own content is lost.</summary>
    private Node Part(string name, Node? below = null)
    {
        // Names can repeat on the screen, so a caller may narrow the search to one panel.
        var parent = below ?? Node;
        if (parent.FindDescendant(name) is { } found)
        {
            return found;
        }

        Util.LogError($"The battle screen has no \"{name}\".");
        return new Node(name, parent) { Active = false };
    }

    /// <summary>
    /// GetOrAdd supplies the component when the node found, or the hidden one made in its place,
    /// has none.
    /// </summary>
    private T Part<T>(string name, Node? below = null)
        where T : Component, new() => Part(name, below).GetOrAdd<T>();

    private void BindButtons()
    {
        uiStartButton = Part("BTN_Start");
        uiExitConfirmDig = Part("UI_ExitConfirm");
        _exitQuestion = Part<Label>("Label", uiExitConfirmDig);
        uiExitConfirmButton = Part<EventListener>("Btn_ExitConfirm", uiExitConfirmDig);
        uiExitBackground = Part<EventListener>("UI_Background", uiExitConfirmDig);
        uiExitButton = Part<EventListener>("BTN_Exit");
        EventListener.Get(uiStartButton).Click = _ => BeginBattle();
        uiExitButton.Click = _ => BackClick();
        uiExitConfirmButton.Click = _ => Retreat();
        uiExitBackground.Click = _ => CloseExitDialog();
        uiExitBackground.Drag = (_, _) => CloseExitDialog();
    }

    private void BeginBattle()
    {
        // The question can stand during preparation, so it is put away before the battle starts.
        CloseExitDialog();
        UISoundManager.Instance?.PlayConfirm();
        Battle.UIReqeustBeginGame();
    }

    private void Retreat()
    {
        CloseExitDialog();
        UISoundManager.Instance?.PlayFightYes();
        Battle.UIRequestCancelGame();
    }

    private void ListenToBattle()
    {
        Listen<Node>(FIGHT_MESSAGE.FIGHT_GAME_ADD_OBJ, AddArrow);
        Listen<Node>(FIGHT_MESSAGE.UI_OBJECT_ARROW_POINT, AddArrow);
        Listen<int, bool, bool>(FIGHT_MESSAGE.UI_UPDATE_TIME, ShowTime);
        Listen<int>(FIGHT_MESSAGE.UI_UPDATE_PLAYING_TIME, onUpdateTrainTime);
        Listen(FIGHT_MESSAGE.UI_INI_SKILL_PLANE, RebuildSkillBar);
        Listen<Core?>(FIGHT_MESSAGE.CORE_SKILL_ACTIVE_PLANE, SelectSkillShip);
        Listen<Core?>(FIGHT_MESSAGE.UI_ACTIVE_INFORMATION_PLANE, ShowTrainingFigures);
        Listen<Core?>(FIGHT_MESSAGE.UI_PREPARE_OPERATE, ShowHandles);
        Listen<PreviewData>(FIGHT_MESSAGE.UI_PREVIEW_SPACESHIP, ShowPreview);
        // The widgets are read at this moment, for this method group and for the switches below,
        // so they must be bound before this method runs.
        Listen<bool, float>(FIGHT_MESSAGE.UI_UPDATE_PREVIEW_ENERGY, uiSpaceshipPlane.SetPreview);
        Listen<int, UIDamageType, string, Vector3>(FIGHT_MESSAGE.UI_GAME_DAMAGE, ShowDamage);
        Listen<string, string, string, bool>(FIGHT_MESSAGE.UI_UPDATE_PLAYERMESSAGE, ShowPlayerLine);
        ListenToSwitch(FIGHT_MESSAGE.UI_ACTIVE_STARTBUTTON, uiStartButton);
        ListenToSwitch(FIGHT_MESSAGE.UI_ACTIVE_COUNTDOWN_TIME_PLANE, uiCountDown);
        ListenToSwitch(FIGHT_MESSAGE.UI_ACTIVE_TRAIN_TIME_PLANE, uiTrainTime);
        // No widget answers this message: with null the listener does nothing.
        ListenToSwitch(FIGHT_MESSAGE.UI_ACTIVE_TRAIN_MESSAGE_PLANE, null);
        ListenToSwitch(FIGHT_MESSAGE.UI_ACTIVE_REWARD_PLANE, uiReward);
        ListenToSwitch(FIGHT_MESSAGE.UI_ACTIVE_EXTRA_REWARD_PLANE, uiExtraReward);
        ListenToSwitch(FIGHT_MESSAGE.UI_ACTIVE_TASK_PLANE, uiMission);
        Listen<bool>(FIGHT_MESSAGE.UI_FOCUS_DRAG_SPACESHIP, Darken);
        Listen<string, bool>(FIGHT_MESSAGE.UI_BATTLE_LOG, AddLogLine);
        Listen<bool, string>(FIGHT_MESSAGE.UI_ACTIVE_DIALOG, ShowDialog);
        Listen(FIGHT_MESSAGE.UI_ACTIVE_MAIN_VIEW, Withdraw);
    }

    private void ListenToSwitch(string message, Node? widget) => Listen<bool>(message, show => widget?.Active = show);

    /// <summary>
    /// The removal captures the same message and delegate that were registered; a fresh lambda
    /// would not equal the one to be removed.
    /// </summary>
    private void Listen(string message, Action listener)
    {
        Battle.RegisterListener(message, listener);
        _stopListening += () => Battle.UnRegisterListener(message, listener);
    }

    private void Listen<T>(string message, Action<T> listener)
    {
        Battle.RegisterListener(message, listener);
        _stopListening += () => Battle.UnRegisterListener(message, listener);
    }

    private void Listen<T1, T2>(string message, Action<T1, T2> listener)
    {
        Battle.RegisterListener(message, listener);
        _stopListening += () => Battle.UnRegisterListener(message, listener);
    }

    private void Listen<T1, T2, T3>(string message, Action<T1, T2, T3> listener)
    {
        Battle.RegisterListener(message, listener);
        _stopListening += () => Battle.UnRegisterListener(message, listener);
    }

    /// <summary>
    /// Four values are the most that a message above carries, for the damage numbers and the player
    /// line; one with five would need another overload.
    /// </summary>
    private void Listen<T1, T2, T3, T4>(string message, Action<T1, T2, T3, T4> listener)
    {
        Battle.RegisterListener(message, listener);
        _stopListening += () => Battle.UnRegisterListener(message, listener);
    }
}
