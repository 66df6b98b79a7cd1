namespace Velkaris.Game.Guide;

// The first battle: start, select a ship, fire a rocket, draw a route, fire a buff, and retreat.
public sealed partial class UserGuildManager
{
    private const int LevelOneResultStep = 14;
    private const string Marker = $"{Fight}/Point2";
    private const string NoRocketShip = "数据错误啊：为什么没有一个战舰有战术装置 SkillType.TacticalRocket";

    /// <summary>Pixels within which a route must end at the marker: 400 at 200 dots an inch.</summary>
    private const float _levelOneArriveDistance = 400 * 200 / Screen.Dpi;

    private const float SecondsBeforeSelection = 5.5f;
    private const float SecondsBeforeRoute = 5;
    private const float SecondsOfFreePlay = 38;
    private const float FlyBackRate = 5;
    private const float TurnBackRate = 10;

    // The camera's place relative to the guided ship, and its rotation, when the lesson began.
    private Vector3 _levelOneDirection;
    private Quaternion _levelOneQuaternion;

    /// <summary>Where, in screen pixels, the route of the first battle should end.</summary>
    private Vector2 _levelOneViewLeftPosition;

    private void intoLevelOneGuild()
    {
        switch (_currentGuildIndex)
        {
            case 0: BeginLevelOne(); break;
            case 1: Say(Localisation.Get("C0502")); break;
            case 2: AskForStart(); break;
            case 3: PlayThenFlyBack(onLevelOneWaitSecond1, SecondsBeforeSelection, isCameraFree: false); break;
            case 4: Interrupt(Localisation.Get("C0503")); break;
            case 5: AskForSelection(SkillType.TacticalRocket, mask: true, NoRocketShip, onLevelOneClickSelect); break;
            case 6: AskForSkill(SkillType.TacticalRocket, "数据错误啊，找不到导弹战术装置技能按钮UI", onLevelOneReleaseSkill1); break;
            case 7: PlayThenFlyBack(onLevelOneWaitSecond2, SecondsBeforeRoute, isCameraFree: true); break;
            case 8: Interrupt(Localisation.Get("C0504")); break;
            case 9: AskForRouteToMarker(); break;
            case 10: AskForSkill(SkillType.Buff, "数据错误啊，找不到Buff战术装置技能按钮UI", onLevelOneReleaseSkill2); break;
            case 11: PlayUntilRetreat(); break;
            case 12: Interrupt(Localisation.Format("C0505", Localisation.Get(FirstShip?.Node.Name ?? ""))); break;
            case 13: Retreat(); break;
            case LevelOneResultStep: AskForContinue(); break;
            case 15: HandOver(); break;
        }
    }

    private void BeginLevelOne()
    {
        BeginBattleLesson(LevelOneResultStep, hidesStart: true);
        if (ShipWith(SkillType.TacticalRocket) is not { } ship || FightCameraController.Instance?.Node is not { } camera)
        {
            AbandonBattleLesson(NoRocketShip);
            return;
        }

        (_levelOneDirection, _levelOneQuaternion) = (camera.Position - ship.Node.Position, camera.Rotation);

        // A skill fired before its turn would still be cooling down when the lesson asks for it.
        SetSkillButtonsUsable(false);
        Pause();
        Say(Localisation.Get("C0501"));
    }

    private void Interrupt(string text)
    {
        ShipPathSystem.Instance.End();
        Pause();
        Say(text, mask: true);
    }

    private void PlayThenFlyBack(Func<Core, float, IEnumerable<Wait>> routine, float seconds, bool isCameraFree)
    {
        if (ShipWith(SkillType.TacticalRocket) is not { } ship)
        {
            AbandonBattleLesson(NoRocketShip);
            return;
        }

        PlayFreely();
        SetCameraFree(isCameraFree);
        BeginRoutine(routine(ship, seconds));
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

    private void onLevelOneClickSelect(Vector3 mousePos)
    {
        if (IsSelectedWith(SkillType.TacticalRocket))
        {
            GoTo(6);
        }
    }

    private void onLevelOneReleaseSkill1(Core core, DeviceCore deviceCore) => GoTo(7);

    /// <summary>Returns the camera to where it stood over the guided ship when the lesson began.</summary>
    private IEnumerable<Wait> FlyBack(Core ship)
    {
        if (FightCameraController.Instance is not { Enabled: true } rig)
        {
            yield break;
        }

        SetCameraFree(false);
        rig.Enabled = false;
        var wanted = ship.Node.Position + _levelOneDirection;
        while (Vector3.Distance(rig.Node.Position, wanted) > 1)
        {
            rig.Node.Position = Maths.Lerp(rig.Node.Position, wanted, Time.Delta * FlyBackRate);
            rig.Node.Rotation = Maths.Slerp(rig.Node.Rotation, _levelOneQuaternion, Time.Delta * TurnBackRate);
            yield return Wait.EndOfFrame;
        }

        rig.Reset();
        rig.Enabled = true;
    }

    private void AskForRouteToMarker()
    {
        if (ShipWith(SkillType.TacticalRocket) is not { } ship || Widget(Marker) is not { } marker)
        {
            AbandonBattleLesson(NoRocketShip + " 2");
            return;
        }

        AskForRoute(ship, () => marker.Position, onLevelOneFirstDragStart, onLevelOneFirstDragEnd, ShowRouteAgain);
    }

    private void onLevelOneFirstDragStart(Core c) => View.SetDragVisibale(false);

    private void onLevelOneFirstDragEnd(Vector3 v)
    {
        var isNear = false;
        if (Widget(Marker) is { } marker)
        {
            _levelOneViewLeftPosition = Node.Get<Camera>()!.WorldToScreen(marker.Position).XY;
            isNear = Vector2.Distance(_levelOneViewLeftPosition, Hub.ToOriginal(v).XY) < _levelOneArriveDistance;
        }

        EndRouteDrag(isNear, 10);
    }

    private void onLevelOneReleaseSkill2(Core core, DeviceCore deviceCore) => GoTo(11);

    private void PlayUntilRetreat()
    {
        SetSkillButtonsUsable(true);
        PlayFreely();
        BeginRoutine(onLevelOneWaitSecond3(SecondsOfFreePlay));
    }

    private IEnumerable<Wait> onLevelOneWaitSecond3(float t)
    {
        yield return Wait.RealSeconds(t);
        GoTo(12);
    }

    private void Retreat()
    {
        PlayFreely();
        if (FirstShip is { } ship)
        {
            FightCameraController.Instance?.Enabled = false;
            UISoundManager.Instance?.PlayFightPullout();
            Battle.UIRequestCancelGame();
            FightCameraFollow.Instance?.Action(ship.GetMaxRadius(), ship.Node.Position, FightDefines.JumperAnimationTime);
        }
    }
}
