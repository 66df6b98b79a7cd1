/*
 * Runs the later guided battles as step machines: each intoLevel method carries out the step that
 * _currentGuildIndex names and returns, and a dialog, drag, click, battle message or timed wait
 * brings the next one. The two targeting lessons share their opening: freeze FightTime, explain,
 * wait for a drag that gives the ship a target, then wait for the start button. The beam lesson
 * then lets the battle run briefly, freezes it again for two dialogs, and asks for the ship and
 * its skill before play goes on. What one step locks, such as time, camera, hub, overlay or
 * buttons, a later step has to release, so the order of the steps matters.
 */
namespace Velkaris.Game.Guide;

// The five battles after the first: picking a target, three without guidance, and the tactical beam.
public sealed partial class UserGuildManager
{
    /// <summary>
    /// The result steps are handed to BeginBattleLesson and are also case labels in the switches,
    /// so inserting a step before one means renumbering both the constant and the cases around it.
    /// </summary>
    private const int LevelTwoResultStep = 4;
    private const int CommonResultStep = 1;
    private const int LevelSixResultStep = 9;
    private const float SecondsBeforeBeam = 1.5f;
    private const SkillType Beam = SkillType.TacticalBeam;
    private const string NoBeamButton = "数据错误啊，找不到主炮战术装置技能按钮UI";

    /// <summary>The first of the player's ships with a tactical beam, dead or alive.</summary>
    private static Core? BeamShip => Battle.LogicRequestPlayerArmyInGame()?.Find(ship => ship.IsAlive() && ship.HasTactic(Beam));

    /// <summary>
    /// The list pattern fails on a null army as well as on an empty one, so both give null and
    /// AskForTarget abandons the lesson.
    /// </summary>
    private static Core? FirstEnemy => Battle.LogicRequestEnemyArmyInGame() is [var first, ..] ? first : null;

    private void intoLevelTwoGuild()
    {
        switch (_currentGuildIndex)
        {
            case 0:
                BeginTargeting(LevelTwoResultStep);
                ListenForDrags(onLevelTwoDragSpaceshipStart, onLevelTwoDragSpaceshipEnd, onLevelTwoDragUIEnd);
                ExplainTargeting();
                break;
            // This step leaves the index at 1; only a drag that ends with a target moves it to 2,
            // so the step can be run again after a failed drag.
            case 1: AskForTarget(DraggedShip, "The tutorial finds no ship to drag."); break;
            case 2:
                EndTargeting();
                View.SetMask(true);
                AskForLaterStart();
                break;
            case 3: PlayAfterStart(); break;
            case LevelTwoResultStep: AskForContinue(UserGuildEmun.Shipyard1); break;
            case 5: EndLesson(); break;
        }
    }

    private void intoLevelCommonGuild()
    {
        switch (_currentGuildIndex)
        {
            case 0:
                SetCameraFree(true);
                // The start button stays visible and no step lies between this one and the result,
                // so the player fights the whole battle at step 0.
                BeginBattleLesson(CommonResultStep, hidesStart: false);
                break;
            case CommonResultStep:
                Battle.UnRegisterListener(FIGHT_MESSAGE.UI_ACTIVE_VORF_INTERFACE, onGuildEndFightGame);
                HideExtraResultButtons();
                FinishLesson();
                break;
        }
    }

    private void intoLevelThreeGuild()
    {
        switch (_currentGuildIndex)
        {
            case 0:
                SetCameraFree(false);
                BeginTargeting(LevelSixResultStep);
                ListenForDrags(onLevelSixDragSpaceshipStart, onLevelSixDragSpaceshipEnd, onLevelSixDragUIEnd);
                ExplainTargeting();
                break;
            case 1: AskForTarget(BeamShip, "怎么会没有战术装置"); break;
            case 2:
                FightTime.timeScale = 0;
                View.ShowUserGuildPanel();
                EndTargeting();
                (View.Block.Active, View.Mask.Active) = (true, true);
                AskForLaterStart();
                break;
            case 3: LetBattleOpen(); break;
            case 4: DialogPause("C0514"); break;
            case 5: DialogPause("C0515"); break;
            case 6: AskForBeamShip(); break;
            case 7: AskForBeam(); break;
            case 8: PlayAfterBeam(); break;
            case LevelSixResultStep:
                Battle.UnRegisterListener(FIGHT_MESSAGE.UI_ACTIVE_VORF_INTERFACE, onGuildEndFightGame);
                FinishLesson();
                break;
        }
    }

    /// <summary>Holds the battle before its start, with the camera locked and the touch hub off.</summary>
    private void BeginTargeting(int resultStep)
    {
        BeginBattleLesson(resultStep, hidesStart: true);
        // Time stands still from here until PlayAfterStart or LetBattleOpen sets the scale back to
        // 1, so the ships wait while the player reads and drags.
        FightTime.timeScale = 0;
        SetCameraFree(false);
        Hub.canDragTrack = false;
    }

    private void ExplainTargeting()
    {
        Hub.isUseEvent = false;
        View.ShowUserGuildPanel();
        View.SetBlock(true);
        View.ShowDialog(Localisation.Get("C0513"));
        // Only names the next step; the hand appears once the dialog has been dismissed and step 1
        // is run.
        _currentGuildIndex = 1;
    }

    /// <summary>Listens to the drags of ships until the route that the lesson asks for has been drawn.</summary>
    private void ListenForDrags(Action<Core> onDragStart, Action<Vector3> onDragEnd, Action<Vector3> onDragUIEnd)
    {
        // Clearing first keeps a lesson that is entered twice from hearing each drag twice.
        StopListeningForDrags();
        var hub = Hub;
        hub.OnDragSpaceshipStart += onDragStart;
        hub.OnDragSpaceshipEnd += onDragEnd;
        hub.OnDragUIEnd += onDragUIEnd;
    }

    /// <summary>Takes away the drag listeners of every battle lesson, whichever is running.</summary>
    private void StopListeningForDrags()
    {
        if (FightEventSystem.Existing is not { } hub)
        {
            return;
        }

        // Removing a handler that was not added does nothing, so one list serves all the lessons.
        // A drag handler added to any lesson belongs here too, or it would outlive its battle.
        hub.OnDragSpaceshipStart -= onLevelOneFirstDragStart;
        hub.OnDragSpaceshipEnd -= onLevelOneFirstDragEnd;
        hub.OnDragSpaceshipStart -= onLevelTwoDragSpaceshipStart;
        hub.OnDragSpaceshipEnd -= onLevelTwoDragSpaceshipEnd;
        hub.OnDragUIEnd -= onLevelTwoDragUIEnd;
        hub.OnDragSpaceshipStart -= onLevelSixDragSpaceshipStart;
        hub.OnDragSpaceshipEnd -= onLevelSixDragSpaceshipEnd;
        hub.OnDragUIEnd -= onLevelSixDragUIEnd;
    }

    /// <summary>Shows the hand dragging a ship onto the first enemy, in the battle that still waits for its start.</summary>
    private void AskForTarget(Core? ship, string whenMissing)
    {
        View.CloseDialog();
        SetHub(true);
        View.SetDragVisibale(true);
        View.SetBlock(false);
        if (ship is null || FirstEnemy is not { } enemy)
        {
            AbandonBattleLesson(whenMissing);
            return;
        }

        var (from, to) = (InterfacePoint(ship), InterfacePoint(enemy));
        View.DragEf.Node.Position = from;
        View.ShowDrag(to);
        // The arrow is turned half a circle from the direction of the drag: an angle of 0 becomes
        // -180, and one of 90 becomes -90.
        View.SetArrowRotation(new Vector3(0, 0, AngleFromRight(to - from) - 180));
    }

    private void onLevelTwoDragSpaceshipStart(Core c) => View.SetDragVisibale(false);

    private void onLevelTwoDragSpaceshipEnd(Vector3 v) => EndTargetDrag(DraggedShip, DraggedShip?.GetTarget() is not null);

    private void onLevelTwoDragUIEnd(Vector3 mousePos) => onCheckUserGuild();

    private void onLevelSixDragSpaceshipStart(Core c) => View.SetDragVisibale(false);

    private void onLevelSixDragSpaceshipEnd(Vector3 v)
    {
        // With no ship selected the drag is ignored. Otherwise the ship needs a device, a target
        // and the beam; a ship without the beam has its route cancelled even if it reached an
        // enemy.
        if (Selected is { } ship)
        {
            EndTargetDrag(ship, ship.Device is not null && ship.GetTarget() is not null && ship.HasTactic(Beam));
        }
    }

    private void onLevelSixDragUIEnd(Vector3 mousePos) => onCheckUserGuild();

    /// <summary>Goes on after a drag that gave the ship a target; another is taken back, and the hint starts over.</summary>
    private void EndTargetDrag(Core? ship, bool hasTarget)
    {
        if (hasTarget)
        {
            // Both targeting lessons rely on this number: step 2 must remain the one that ends
            // targeting and asks for the start.
            _currentGuildIndex = 2;
        }
        else
        {
            CancelRoute(ship);
            View.SetDragVisibale(true);
        }

        onCheckUserGuild();
    }

    private void EndTargeting()
    {
        View.SetTargetCircleVisibale(false, Vector3.Zero);
        View.SetDragVisibale(false);
        StopListeningForDrags();
        SetHub(false);
    }

    private void AskForLaterStart()
    {
        var button = Screens.Find(StartButton)!;
        button.Layer = LayerManager.guildLayer;
        // The position is passed as a function, so the hand can follow the button if it moves.
        View.PointAt(() => button.Position, StartHandAngle);
        Listen(FIGHT_MESSAGE.UI_PRESS_STARTBUTTON, onGuildBeginFightGame);
    }

    private void PlayAfterStart()
    {
        FightTime.timeScale = 1;
        SetCameraFree(true);
        SetHub(true);
        (View.Block.Active, View.Mask.Active) = (false, false);
        View.SetClickVisible(false);
        ListenForResult();
    }

    private void LetBattleOpen()
    {
        FightTime.timeScale = 1;
        SetCameraFree(false);
        (Hub.canDragTrack, Hub.isUseEvent) = (true, false);
        (View.Block.Active, View.Mask.Active) = (false, false);
        View.SetClickVisible(false);
        // The camera stays locked and the result is not listened for yet; PlayAfterBeam does both
        // once the beam has been fired.
        BeginRoutine(onLevelSixWaitSecond1(SecondsBeforeBeam));
    }

    private IEnumerable<Wait> onLevelSixWaitSecond1(float t)
    {
        // Counts battle time, not real time, so the scale must be 1 before the routine begins.
        // With frames of 0.5 seconds, 1.5 gives three waits and then step 4.
        for (; t > 0; t -= FightTime.deltaTime)
        {
            yield return Wait.EndOfFrame;
        }

        GoTo(4);
    }

    private void DialogPause(string key)
    {
        FightTime.timeScale = 0;
        SetCameraFree(false);
        (Hub.canDragTrack, Hub.isUseEvent) = (false, false);
        View.ShowUserGuildPanel();
        View.SetBlock(true);
        View.ShowDialog(Localisation.Get(key));
        // Steps 4 and 5 both come through here and go on to 5 and 6, so the dialogs must keep
        // consecutive numbers. Time stays frozen through steps 6 and 7 as well.
        _currentGuildIndex++;
    }

    private void AskForBeamShip()
    {
        Hub.isUseEvent = true;
        var hub = Hub;
        hub.OnClick += onLevelSixClick;
        // The undo holds the same hub that was subscribed to, so the handler comes off that one
        // whatever Hub returns later.
        _stepUndo.Push(() => hub.OnClick -= onLevelSixClick);
        Hub.canDragTrack = false;
        View.CloseDialog();
        (View.Block.Active, View.Mask.Active) = (false, false);
        View.SetDragVisibale(false);
        if (BeamShip is not { } ship)
        {
            AbandonBattleLesson("数据出错，怎么会存在没有战术主炮的呢");
            return;
        }

        View.PointAt(() => InterfacePoint(ship));
    }

    private void onLevelSixClick(Vector3 mousePos)
    {
        // A click counts only when the selected ship has the beam and its button is already in the
        // skill grid, because the next step needs that button; any other click leaves the lesson
        // waiting.
        if (LastBeamButton() is not null && Selected?.HasTactic(Beam) == true)
        {
            GoTo(7);
        }
    }

    /// <summary>
    /// Buttons are matched by name, on "tp" followed by the name of the enum member, so renaming
    /// either side breaks the match. Gives null when the grid or the button is missing.
    /// </summary>
    private Node? LastBeamButton() =>
        Screens.Find(SkillGrid)?.Children.LastOrDefault(child => child.Name.Contains($"tp{Beam}", StringComparison.Ordinal));

    /// <summary>Raises the beam's buttons above the mask, and makes every other skill button dead to the touch.</summary>
    private void AskForBeam()
    {
        Hub.isUseEvent = false;
        Hub.canDragTrack = false;
        View.CloseDialog();
        (View.Block.Active, View.Mask.Active) = (false, true);
        View.SetDragVisibale(false);
        // Walks a copy of the children, so the loop holds even if lifting a button changes the
        // list. PlayAfterBeam sorts the buttons by the same test to undo this, and the two loops
        // must stay in step.
        foreach (var child in Screens.Find(SkillGrid)!.Children.ToArray())
        {
            if (IsBeamButton(child))
            {
                LiftSkillButton(child);
            }
            else
            {
                child.GetOrAdd<HitArea>().Enabled = false;
            }
        }

        if (LastBeamButton() is not { } button)
        {
            AbandonBattleLesson(NoBeamButton);
            return;
        }

        View.PointAt(() => button.Position);
        Listen<Core, DeviceCore>(FIGHT_MESSAGE.CORE_SKILL_FIRE, onLevelSixReleaseSkill);
    }

    private static bool IsBeamButton(Node child) => child.Name.Contains($"tp{Beam}", StringComparison.Ordinal);

    /// <summary>
    /// Neither the ship nor the skill is checked; the step relies on the other skill buttons having
    /// been disabled.
    /// </summary>
    private void onLevelSixReleaseSkill(Core core, DeviceCore deviceCore) => GoTo(8);

    private void PlayAfterBeam()
    {
        SetHub(true);
        FightTime.timeScale = 1;
        SetCameraFree(true);
        foreach (var child in Screens.Find(SkillGrid)!.Children.ToArray())
        {
            if (IsBeamButton(child))
            {
                PutBackSkillButton(child);
            }
            else
            {
                child.GetOrAdd<HitArea>().Enabled = true;
            }
        }

        (View.Block.Active, View.Mask.Active) = (false, false);
        View.SetClickVisible(false);
        View.HideUserGuildPanel();
        // Listening for the result starts only here, so in this lesson the way to the result step
        // leads through the beam.
        ListenForResult();
    }
}
