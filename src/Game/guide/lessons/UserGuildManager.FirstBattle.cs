namespace Velkaris.Game.Guide;

// The first battle: start, select a ship, fire a rocket, draw a route, fire a buff, and retreat.
public sealed partial class UserGuildManager
{
    private const int LevelOneResultStep = 14;
    private const string Marker = $"{Fight}/Point2";
    private const string SkillWidget = $"{Fight}/UI_Skill/Btn_Skill";
    private const string NoRocketShip = "数据错误啊：为什么没有一个战舰有战术装置 SkillType.TacticalRocket";
    private const string NoRocketButton = "数据错误啊，找不到导弹战术装置技能按钮UI";
    private const string NoBuffButton = "数据错误啊，找不到Buff战术装置技能按钮UI";

    /// <summary>Pixels within which a route must end at the marker: 400 at 200 dots an inch.</summary>
    private const float _levelOneArriveDistance = 400 * 200 / Screen.Dpi;

    private const float SecondsBeforeSelection = 5.5f;
    private const float SecondsBeforeRoute = 5;
    private const float SecondsOfFreePlay = 38;
    private const float FlyBackRate = 5;
    private const float TurnBackRate = 10;
    private const float FlyBackArrival = 1;

    /// <summary>A lifted skill button is drawn above the mask, whose panel has no depth of its own.</summary>
    private const int LiftedSkillDepth = 10;

    /// <summary>
    /// Set while a step of the first battle runs, so that a listener firing inside it cannot enter another. A step that
    /// stops on an error leaves it set, and the lesson runs no further until the game starts again.
    /// </summary>
    private bool _levelOneProcessing;

    // The camera's place relative to the guided ship, and its rotation, when the lesson began.
    private Vector3 _levelOneDirection;
    private Quaternion _levelOneQuaternion;

    /// <summary>Where, in screen pixels, the route of the first battle should end.</summary>
    private Vector3 _levelOneViewLeftPosition;

    /// <summary>The ship that the first battle is about: the first with a tactical rocket, dead or alive.</summary>
    private static Core? RocketShip => Battle.LogicRequestPlayerArmyInGame()?.Find(ship => ship.IsAlive() && ship.HasTactic(SkillType.TacticalRocket));

    private static Core? LivingRocketShip => Battle.LogicRequestPlayerArmyInGame()?.Find(ship => ship.IsLiving() && ship.HasTactic(SkillType.TacticalRocket));

    /// <summary>The first of the player's ships, if it is still in the scene.</summary>
    private static Core? FirstEntry => Battle.LogicRequestPlayerArmyInGame() is [var first, ..] && first.IsAlive() ? first : null;

    private void intoLevelOneGuild()
    {
        if (_levelOneProcessing)
        {
            return;
        }

        _levelOneProcessing = true;
        EndStep();
        var hasEnded = _currentGuildIndex switch
        {
            0 => BeginLevelOne(),
            1 => LevelOneDialog("C0502"),
            2 => AskForLevelOneStart(),
            3 => StartThenFlyBack(),
            4 => LevelOneInterrupt("C0503", endsRoute: true),
            5 => AskForRocketShip(),
            6 => AskForRocket(),
            7 => FireThenFlyBack(),
            8 => ExplainRoute(),
            9 => AskForRouteToMarker(),
            10 => AskForBuff(),
            11 => PlayUntilRetreat(),
            12 => AnnounceRetreat(),
            13 => Retreat(),
            LevelOneResultStep => Done(() => AskForContinue(UserGuildEmun.EnterBattle1)),
            15 => Done(EndLesson),
            _ => true,
        };

        _levelOneProcessing = !hasEnded;
    }

    private bool BeginLevelOne()
    {
        BeginBattleLesson(LevelOneResultStep, hidesStart: true);
        SkillWidgetCollider(false);
        View.ShowUserGuildPanel();
        View.SetBlock(true);
        View.ShowDialog(Localisation.Get("C0501"));
        PauseBattle();
        if (RocketShip is not { } ship || FightCameraController.Instance?.Node is not { } camera)
        {
            return StopLevelOne(NoRocketShip);
        }

        (_levelOneDirection, _levelOneQuaternion) = (camera.Position - ship.Node.Position, camera.Rotation);
        _currentGuildIndex = 1;
        return true;
    }

    private bool LevelOneDialog(string key)
    {
        View.ShowDialog(Localisation.Get(key));
        _currentGuildIndex++;
        return true;
    }

    private bool AskForLevelOneStart()
    {
        (View.Block.Active, View.Mask.Active) = (true, true);
        View.CloseDialog();
        var button = Screens.Find(StartButton)!;
        button.Layer = LayerManager.guildLayer;
        View.PointAt(() => button.Position, StartHandAngle);
        Listen(FIGHT_MESSAGE.UI_PRESS_STARTBUTTON, onGuildBeginFightGame);
        return true;
    }

    private bool StartThenFlyBack()
    {
        ResumeBattle();
        UncoverLevelOne();
        if (RocketShip is not { } ship)
        {
            return StopLevelOne(NoRocketShip);
        }

        BeginRoutine(onLevelOneWaitSecond1(ship, SecondsBeforeSelection));
        return true;
    }

    private bool LevelOneInterrupt(string key, bool endsRoute)
    {
        SetCameraFree(false);
        SetHub(false);
        if (endsRoute)
        {
            ShipPathSystem.Instance.End();
        }

        (View.Block.Active, View.Mask.Active) = (true, true);
        View.ShowDialog(Localisation.Get(key));
        PauseBattle();
        _currentGuildIndex++;
        return true;
    }

    private bool AskForRocketShip()
    {
        var hub = Hub;
        hub.isUseEvent = true;
        hub.OnClick += onLevelOneClickSelect;
        _stepUndo.Push(() => hub.OnClick -= onLevelOneClickSelect);
        hub.canDragTrack = false;
        View.CloseDialog();
        View.SetBlock(false);
        if (LivingRocketShip is not { } ship)
        {
            return StopLevelOne(NoRocketShip);
        }

        View.PointAt(() => InterfacePoint(ship));
        PauseBattle();
        return true;
    }

    private void onLevelOneClickSelect(Vector3 mousePos)
    {
        if (Selected?.HasTactic(SkillType.TacticalRocket) == true)
        {
            GoTo(6);
        }
    }

    private bool AskForRocket()
    {
        View.CloseDialog();
        (View.Block.Active, View.Mask.Active) = (true, true);
        View.SetDragVisibale(false);
        if (!LiftAndPointAt(SkillType.TacticalRocket))
        {
            return StopLevelOne(NoRocketButton);
        }

        Listen<Core, DeviceCore>(FIGHT_MESSAGE.CORE_SKILL_FIRE, onLevelOneReleaseSkill1);
        return true;
    }

    private bool AskForBuff()
    {
        SetHub(false);
        StopListeningForDrags();
        (View.Block.Active, View.Mask.Active) = (false, true);
        View.SetDragVisibale(false);
        View.SetTargetCircleVisibale(false, Vector3.Zero);
        if (!LiftAndPointAt(SkillType.Buff))
        {
            return StopLevelOne(NoBuffButton);
        }

        PauseBattle();
        Listen<Core, DeviceCore>(FIGHT_MESSAGE.CORE_SKILL_FIRE, onLevelOneReleaseSkill2);
        return true;
    }

    private bool LiftAndPointAt(SkillType tactic)
    {
        if (SkillButton(tactic) is not { } button)
        {
            return false;
        }

        LiftSkillButton(button);
        View.PointAt(() => button.Position);
        return true;
    }

    private void onLevelOneReleaseSkill1(Core core, DeviceCore deviceCore)
    {
        if (_currentGuildIndex == 6)
        {
            GoTo(7);
        }
    }

    private bool FireThenFlyBack()
    {
        ResumeBattle();
        RestoreSkillButton(SkillType.TacticalRocket);
        SetHub(true);
        SetCameraFree(true);
        UncoverLevelOne();
        if (RocketShip is not { } ship)
        {
            return StopLevelOne(NoRocketShip);
        }

        BeginRoutine(onLevelOneWaitSecond2(ship, SecondsBeforeRoute));
        return true;
    }

    private IEnumerable<Wait> onLevelOneWaitSecond1(Core core, float t)
    {
        yield return Wait.RealSeconds(t);
        yield return Wait.For(FlyBack(core));
        GoTo(4);
    }

    private IEnumerable<Wait> onLevelOneWaitSecond2(Core core, float t)
    {
        yield return Wait.RealSeconds(t);
        yield return Wait.For(FlyBack(core));
        GoTo(8);
    }

    /// <summary>Returns the camera to where it stood over the guided ship when the lesson began, and hands it back.</summary>
    private IEnumerable<Wait> FlyBack(Core ship)
    {
        if (FightCameraController.Instance is not { } rig)
        {
            yield break;
        }

        SetCameraFree(false);
        rig.Enabled = false;
        var wanted = ship.Node.Position + _levelOneDirection;
        while (Vector3.Distance(rig.Node.Position, wanted) > FlyBackArrival)
        {
            rig.Node.Position = Maths.Lerp(rig.Node.Position, wanted, Time.Delta * FlyBackRate);
            rig.Node.Rotation = Maths.Slerp(rig.Node.Rotation, _levelOneQuaternion, Time.Delta * TurnBackRate);
            yield return Wait.EndOfFrame;
        }

        rig.Reset();
        rig.Enabled = true;
        SetCameraFree(true);
    }

    private bool ExplainRoute()
    {
        Hub.isUseEvent = false;
        StopListeningForDrags();
        Hub.OnDragSpaceshipStart += onLevelOneFirstDragStart;
        Hub.OnDragSpaceshipEnd += onLevelOneFirstDragEnd;
        Hub.canDragTrack = false;
        return LevelOneInterrupt("C0504", endsRoute: false);
    }

    private bool AskForRouteToMarker()
    {
        PauseBattle();
        SetHub(true);
        if (LivingRocketShip is not { } ship)
        {
            return StopLevelOne(NoRocketShip + " 2");
        }

        View.CloseDialog();
        (View.Block.Active, View.Mask.Active) = (false, false);
        View.SetDragVisibale(true);
        var from = InterfacePoint(ship);
        View.DragEf.Node.Position = from;
        var target = Screens.Find(Marker)!.Position;
        var camera = EventCamera.Current?.Node.Get<Camera>() ?? Node.Get<Camera>()!;
        _levelOneViewLeftPosition = camera.WorldToScreen(target) with { Z = 0 };
        View.SetArrowRotation(new Vector3(0, 0, 180 - AngleFromRight(target - from)));
        View.ShowDrag(target);
        return true;
    }

    private void onLevelOneFirstDragStart(Core c) => View.SetDragVisibale(false);

    private void onLevelOneFirstDragEnd(Vector3 v)
    {
        var p = Hub.ToOriginal(v) with { Z = 0 };
        if (Vector3.Distance(_levelOneViewLeftPosition, p) < _levelOneArriveDistance)
        {
            GoTo(10);
            return;
        }

        CancelRoute(Selected.IsPlayer() ? Selected : Battle.LogicRequestPlayerArmyInGame() is [var first, ..] ? first : null);
        View.SetDragVisibale(true);
        onCheckUserGuild();
    }

    private void onLevelOneReleaseSkill2(Core core, DeviceCore deviceCore)
    {
        if (_currentGuildIndex == 10)
        {
            GoTo(11);
        }
    }

    private bool PlayUntilRetreat()
    {
        ResumeBattle();
        SkillWidgetCollider(true);
        RestoreSkillButton(SkillType.Buff);
        SetHub(true);
        SetCameraFree(true);
        UncoverLevelOne();
        BeginRoutine(onLevelOneWaitSecond3(SecondsOfFreePlay));
        ListenForResult();
        return true;
    }

    private IEnumerable<Wait> onLevelOneWaitSecond3(float t)
    {
        yield return Wait.RealSeconds(t);
        GoTo(12);
    }

    private bool AnnounceRetreat()
    {
        PauseBattle();
        var text = FirstEntry is { } ship ? Localisation.Format("C0505", Localisation.Get(ship.Node.Name)) : Localisation.Get("C0505");
        View.SetRotateVisibale(false);
        (View.Block.Active, View.Mask.Active) = (true, true);
        View.ShowDialog(text);
        _currentGuildIndex = 13;
        return true;
    }

    private bool Retreat()
    {
        ResumeBattle();
        UncoverLevelOne();
        if (FirstEntry is { } ship)
        {
            FightCameraController.Instance?.Enabled = false;
            UISoundManager.Instance?.PlayFightPullout();
            Battle.GameData?.IsScriptedRetreat = true;
            Battle.UIRequestCancelGame();
            FightCameraFollow.Instance?.Action(ship.GetMaxRadius(), ship.Node.Position, FightDefines.JumperAnimationTime);
        }

        return true;
    }

    /// <summary>Takes the block and the mask away, and every hint with them.</summary>
    private void UncoverLevelOne()
    {
        (View.Block.Active, View.Mask.Active) = (false, false);
        View.SetClickVisible(false);
        View.CloseDialog();
    }

    /// <summary>
    /// Logs why the lesson cannot go on, and leaves the busy flag set so that it runs no further. The battle itself is
    /// handed back to the player, who would otherwise be held in a paused battle without a way on.
    /// </summary>
    private bool StopLevelOne(string reason)
    {
        SkillWidgetCollider(true);
        AbandonBattleLesson(reason);
        return false;
    }

    /// <summary>
    /// Switches the hit area of the button that the skill grid copies, and so of every copy made while it is off. A button
    /// takes its hit area when it first wakes, which the inactive original never does, so it is given one here.
    /// </summary>
    private void SkillWidgetCollider(bool enabled) => Screens.Find(SkillWidget)?.GetOrAdd<HitArea>().Enabled = enabled;

    /// <summary>The grid's button for a tactical device of that skill type, shown or not.</summary>
    private Node? SkillButton(SkillType tactic) =>
        Screens.Find(SkillGrid)?.Children.FirstOrDefault(child => child.Name.Contains($"tp{tactic}", StringComparison.Ordinal));

    private void RestoreSkillButton(SkillType tactic)
    {
        if (SkillButton(tactic) is { } button)
        {
            PutBackSkillButton(button);
        }
    }

    private static bool Done(Action step)
    {
        step();
        return true;
    }
}
