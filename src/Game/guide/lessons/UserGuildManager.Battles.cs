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

    private static void SetCameraFree(bool free)
    {
        if (FightCameraController.Instance is { } camera)
        {
            camera.useRotation = camera.useMove = camera.useZoom = free;
        }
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
        StopListeningForDrags();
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

    private void HideExtraResultButtons()
    {
        foreach (var path in ExtraResultButtons)
        {
            Widget(path)?.Layer = LayerManager.defaultLayer;
        }
    }

    /// <summary>Stores the next block at once, and leads the player out of the result screen.</summary>
    private void AskForContinue(UserGuildEmun next)
    {
        StopListeningForDrags();
        Battle.UnRegisterListener(FIGHT_MESSAGE.UI_ACTIVE_VORF_INTERFACE, onGuildEndFightGame);
        (View.Block.Active, View.Mask.Active) = (false, true);
        View.SetClickVisible(true);
        HideExtraResultButtons();
        if (ResultPanel() is { } panel)
        {
            var button = panel.Find("UI_Continue")!;
            (panel.Layer, button.Layer) = (LayerManager.guildLayer, LayerManager.guildLayer);
            View.PointAt(() => BesideLabel(button), ContinueHandAngle);
        }

        SetUserGuideRecorde(next, 0);
        Listen(FIGHT_MESSAGE.UI_ACTIVE_VORF_CONTINUE, onFightGamePressContinue);
    }

    // The hand lies down and to the right of its fingertip: pointing at the button's right end leaves its label readable.
    private static Vector3 BesideLabel(Node button) => button.Get<Widget>() is { Box: var box }
        ? button.TransformPoint(new Vector3(box.Max.X - box.Size.Y, box.Centre.Y, 0))
        : button.Position;

    /// <summary>The result screen that stands: victory if it does, else defeat.</summary>
    private Node? ResultPanel() => Widget("ui1009p_Vitory/Panel") ?? Widget("ui1008p_Failure/Panel");

    /// <summary>Leaves the result screen's lesson, and hands over to the next block.</summary>
    private void EndLesson()
    {
        (View.Block.Active, View.Mask.Active) = (false, false);
        View.SetClickVisible(false);
        HandOver();
    }

    /// <summary>Moves a skill button onto the director's camera, above the mask, and makes it clickable.</summary>
    private static void LiftSkillButton(Node button)
    {
        button.Get<HitArea>()?.Enabled = true;
        button.GetOrAdd<Panel>().Depth = LiftedSkillDepth;
        button.Active = false;
        button.Layer = LayerManager.guildLayer;
        button.Active = true;
    }

    private static void PutBackSkillButton(Node button)
    {
        button.GetOrAdd<Panel>().Depth = 0;
        button.Active = false;
        button.Layer = LayerManager.uiLayer;
        button.Active = true;
    }

    /// <summary>Where the overlay lies over a ship.</summary>
    private Vector3 InterfacePoint(Core ship) =>
        Camera.Main is { } camera ? Node.Get<EventCamera>()!.ToWorld(camera.WorldToScreen(ship.Node.Position).XY) : Vector3.Zero;
}
