namespace Velkaris.Game.Guide;

// The steps that the battle lessons share.
public sealed partial class UserGuildManager
{
    private const string Fight = "ui1007p_Fight/Panel1/UI_Fight";
    private const string StartButton = "ui1007p_Fight/Panel/BTN_Start";
    private const string RetreatButton = $"{Fight}/UI_Exit";
    private const string SkillGrid = $"{Fight}/UI_Skill/UI_Grid";

    // Both buttons are at the foot of the screen, so the hand comes from above or from the side.
    private const float StartHandAngle = 154;
    private const float ContinueHandAngle = 60;

    private static readonly string[] ExtraResultButtons = ["ui1009p_Vitory/UI_Vitory/UI_Btn", "ui1008p_Failure/UI_Btn"];

    private int _resultStep;

    private static GameProxy Battle => GameProxy.Instance;

    private static FightEventSystem Hub => FightEventSystem.Instance;

    private static Core? Selected => Selection.selectedCore.OrNull();

    /// <summary>The selected ship if it is one of the player's, else the first of them.</summary>
    private static Core? DraggedShip => Selected.IsPlayer() ? Selected : Battle.LogicRequestPlayerArmyInGame() is [var first, ..] ? first : null;

    private static Core? ShipWith(SkillType tactic) => Battle.LogicRequestPlayerArmyInGame()?.Find(ship => ship.IsLiving() && ship.HasTactic(tactic));

    private static void SetCameraFree(bool free)
    {
        if (FightCameraController.Instance is { } camera)
        {
            camera.useRotation = camera.useMove = camera.useZoom = free;
        }
    }

    /// <summary>Holds the battle still, with the camera locked and only the named gestures allowed.</summary>
    private static void Pause(bool clicks = false, bool routes = false)
    {
        SetCameraFree(false);
        (Hub.isUseEvent, Hub.canDragTrack) = (clicks, routes);
        Battle.LogicRequestFightTimeScale(0);
    }

    /// <summary>The root below which the screens stand.</summary>
    private Node Screens => Node.Parent!;

    private static void SetHub(bool on) => (Hub.isUseEvent, Hub.canDragTrack) = (on, on);

    private static void PauseBattle() => Battle.LogicRequestFightTimeScale(0);

    private static void ResumeBattle() => Battle.LogicRequestFightTimeScale(1);

    /// <summary>The angle in degrees, from 0 to 180 and without sign, between a way on the screen and the x axis.</summary>
    private static float AngleFromRight(Vector3 way) =>
        way.Normalized is var direction && direction == Vector3.Zero ? 0 : MathF.Acos(Math.Clamp(direction.X, -1, 1)) * Maths.RadToDeg;

    private static void CancelRoute(Core? ship)
    {
        PathRendererManager.Instance.Hide(ship);
        ship?.Engine.ResetPath();
    }

    /// <summary>Lets the battle run with everything in the player's hands.</summary>
    private void PlayFreely()
    {
        SetCameraFree(true);
        Hub.isUseEvent = Hub.canDragTrack = true;
        Battle.LogicRequestFightTimeScale(1);
        View.HideUserGuildPanel();
    }

    /// <summary>From here on, a result screen takes the lesson to <paramref name="resultStep"/>, whatever it is doing.</summary>
    private void BeginBattleLesson(int resultStep, bool hidesStart)
    {
        _resultStep = resultStep;
        ListenForResult();
        Screens.Find(RetreatButton)?.Active = false;
        if (hidesStart)
        {
            Screens.Find(StartButton)?.Layer = LayerManager.defaultLayer;
        }

        if (Screens.Find($"{Fight}/UI_Player/Icon_Medal") is { } medal && Screens.Find($"{Fight}/UI_Player/UI_Pos1") is { } anchor)
        {
            (medal.Parent, medal.LocalPosition) = (anchor, Vector3.Zero);
        }
    }

    /// <summary>
    /// A battle can be lost before the step that waits for its result, and the lesson would then never end: so from its
    /// first step each battle lesson listens for the result screen.
    /// </summary>
    private void ListenForResult()
    {
        Battle.UnRegisterListener(FIGHT_MESSAGE.UI_ACTIVE_VORF_INTERFACE, onGuildEndFightGame);
        Battle.RegisterListener(FIGHT_MESSAGE.UI_ACTIVE_VORF_INTERFACE, onGuildEndFightGame);
    }

    private void onGuildEndFightGame()
    {
        Battle.UnRegisterListener(FIGHT_MESSAGE.UI_ACTIVE_VORF_INTERFACE, onGuildEndFightGame);
        GoTo(_resultStep);
    }

    private void onGuildBeginFightGame()
    {
        if (_currentBlockIndex is UserGuildEmun.Level1 or UserGuildEmun.Level2 or UserGuildEmun.Level6 && _currentGuildIndex == 2)
        {
            GoTo(3);
        }
    }

    /// <summary>Leaving the result screen at any other step runs the current step again.</summary>
    private void onFightGamePressContinue()
    {
        if ((_currentBlockIndex, _currentGuildIndex) is (UserGuildEmun.Level2, LevelTwoResultStep) or (UserGuildEmun.Level1, LevelOneResultStep))
        {
            _currentGuildIndex++;
        }

        onCheckUserGuild();
    }

    /// <summary>Gives up on guiding this battle, rather than trap the player in it. Its result still ends the lesson.</summary>
    private void AbandonBattleLesson(string reason)
    {
        Util.LogError(reason);
        EndStep();
        Screens.Find(StartButton)?.Layer = LayerManager.uiLayer;
        Screens.Find(RetreatButton)?.Active = true;
        PlayFreely();
    }

    private void Listen(string message, Action listener)
    {
        Battle.RegisterListener(message, listener);
        _stepUndo.Push(() => Battle.UnRegisterListener(message, listener));
    }

    private void Listen<T1, T2>(string message, Action<T1, T2> listener)
    {
        Battle.RegisterListener(message, listener);
        _stepUndo.Push(() => Battle.UnRegisterListener(message, listener));
    }

    private void AskForStart()
    {
        Pause();
        if (Widget(StartButton) is not { } button)
        {
            AbandonBattleLesson($"The tutorial cannot find \"{StartButton}\".");
            return;
        }

        Cover(block: true, mask: true);
        Lift(button);
        View.PointAt(() => button.Position, StartHandAngle);
        Listen(FIGHT_MESSAGE.UI_PRESS_STARTBUTTON, onGuildBeginFightGame);
    }

    /// <summary>Waits for a click that selects any ship with that tactical device.</summary>
    private void AskForSelection(SkillType tactic, bool mask, string whenMissing, Action<Vector3> onClick)
    {
        if (ShipWith(tactic) is not { } ship)
        {
            AbandonBattleLesson(whenMissing);
            return;
        }

        Pause(clicks: true);
        Cover(block: false, mask);
        View.PointAt(() => InterfacePoint(ship));
        var hub = Hub;
        hub.OnClick += onClick;
        _stepUndo.Push(() => hub.OnClick -= onClick);
    }

    private static bool IsSelectedWith(SkillType tactic) => Selected.IsPlayer() && Selected.HasTactic(tactic);

    /// <summary>Waits for a route to be dragged from a ship.</summary>
    private void AskForRoute(Core ship, Vector3 target, Action<Core> onDragStart, Action<Vector3> onDragEnd, Action<Vector3> onDragUIEnd)
    {
        Pause(clicks: true, routes: true);
        Cover(block: false, mask: false);
        View.SetDragVisibale(true);
        var from = InterfacePoint(ship);
        View.DragEf.Node.Position = from;
        View.SetArrowRotation(new Vector3(0, 0, AngleFromRight(target - from) - 180));
        View.ShowDrag(target);
        var hub = Hub;
        hub.OnDragSpaceshipStart += onDragStart;
        hub.OnDragSpaceshipEnd += onDragEnd;
        hub.OnDragUIEnd += onDragUIEnd;
        _stepUndo.Push(() =>
        {
            hub.OnDragSpaceshipStart -= onDragStart;
            hub.OnDragSpaceshipEnd -= onDragEnd;
            hub.OnDragUIEnd -= onDragUIEnd;
        });
    }

    /// <summary>Goes on after a route that the lesson accepts. Another is cleared, and the hint starts over.</summary>
    private void EndRouteDrag(bool isAccepted, int nextStep)
    {
        if (isAccepted)
        {
            GoTo(nextStep);
            return;
        }

        CancelRoute(DraggedShip);
        onCheckUserGuild();
    }

    /// <summary>A drag that ended on the interface has hidden the hint, which comes back.</summary>
    private void ShowRouteAgain(Vector3 mousePos) => onCheckUserGuild();

    /// <summary>Waits for a tactical skill to be fired. One that isn't ready could never become so under the pause, and is skipped.</summary>
    private void AskForSkill(SkillType tactic, string whenMissing, Action<Core, DeviceCore> onFire)
    {
        Pause();
        if (Selected?.HasTactic(tactic) != true && ShipWith(tactic) is { } carrier)
        {
            Battle.LogicRequestFocusSpaceship(Selection.selectedCore = carrier);
        }

        if (Widget(SkillGrid)?.Children.FirstOrDefault(child => child.Active && child.Name.Contains($"tp{tactic}")) is not { } button)
        {
            AbandonBattleLesson(whenMissing);
            return;
        }

        if (Selected?.Device.TacticDeviceCores.Exists(device => device.device.skill.type == tactic && device.canUse) != true)
        {
            GoOn();
            return;
        }

        Cover(block: true, mask: true);
        button.GetOrAdd<HitArea>().Enabled = true;
        Lift(button);
        View.PointAt(() => button.Position);
        Battle.RegisterListener(FIGHT_MESSAGE.CORE_SKILL_FIRE, onFire);
        _stepUndo.Push(() => Battle.UnRegisterListener(FIGHT_MESSAGE.CORE_SKILL_FIRE, onFire));
    }

    private void HideExtraResultButtons()
    {
        foreach (var path in ExtraResultButtons)
        {
            Widget(path)?.Layer = LayerManager.defaultLayer;
        }
    }

    /// <summary>Stores the next block at once, and leads the player out of the result screen.</summary>
    private void AskForContinue()
    {
        HideExtraResultButtons();
        SetUserGuideRecorde(_currentBlockIndex + 1, 0);
        Listen(FIGHT_MESSAGE.UI_ACTIVE_VORF_CONTINUE, onFightGamePressContinue);
        if ((Widget("ui1009p_Vitory/Panel") ?? Widget("ui1008p_Failure/Panel"))?.Find("UI_Continue") is not { } button)
        {
            View.HideUserGuildPanel();
            return;
        }

        Cover(block: false, mask: true);
        Lift(button);
        View.PointAt(() => button.Position, ContinueHandAngle);
    }

    /// <summary>Where the overlay lies over a ship.</summary>
    private Vector3 InterfacePoint(Core ship) =>
        Camera.Main is { } camera ? Node.Get<EventCamera>()!.ToWorld(camera.WorldToScreen(ship.Node.Position).XY) : Vector3.Zero;
}
