namespace Velkaris.Game.Guide;

// The five battles after the first: picking a target, three without guidance, and the tactical beam.
public sealed partial class UserGuildManager
{
    private const int LevelTwoResultStep = 4;
    private const int CommonResultStep = 1;
    private const int LevelSixResultStep = 9;
    private const float SecondsBeforeBeam = 1.5f;
    private const SkillType Beam = SkillType.TacticalBeam;

    private void intoLevelTwoGuild()
    {
        switch (_currentGuildIndex)
        {
            case 0: BeginWithTargeting(LevelTwoResultStep); break;
            case 1:
                AskForTarget(DraggedShip, "The tutorial finds no ship to drag.",
                    onLevelTwoDragSpaceshipStart, onLevelTwoDragSpaceshipEnd, onLevelTwoDragUIEnd);
                break;
            case 2: AskForStart(); break;
            case 3: PlayFreely(); break;
            case LevelTwoResultStep: AskForContinue(); break;
            case 5: HandOver(); break;
        }
    }

    private void intoLevelCommonGuild()
    {
        switch (_currentGuildIndex)
        {
            case 0:
                SetCameraFree(true);
                BeginBattleLesson(CommonResultStep, hidesStart: false);
                break;
            case CommonResultStep:
                HideExtraResultButtons();
                FinishLesson();
                break;
        }
    }

    private void intoLevelThreeGuild()
    {
        switch (_currentGuildIndex)
        {
            case 0: BeginWithTargeting(LevelSixResultStep); break;
            case 1:
                AskForTarget(ShipWith(Beam), "怎么会没有战术装置", onLevelSixDragSpaceshipStart, onLevelSixDragSpaceshipEnd, onLevelSixDragUIEnd);
                break;
            case 2: AskForStart(); break;
            case 3: LetBattleOpen(); break;
            case 4: DialogPause("C0514"); break;
            case 5: DialogPause("C0515"); break;
            case 6: AskForSelection(Beam, mask: false, "数据出错，怎么会存在没有战术主炮的呢", onLevelSixClick); break;
            case 7: AskForSkill(Beam, "数据错误啊，找不到主炮战术装置技能按钮UI", onLevelSixReleaseSkill); break;
            case 8: PlayFreely(); break;
            case LevelSixResultStep: FinishLesson(); break;
        }
    }

    private void BeginWithTargeting(int resultStep)
    {
        BeginBattleLesson(resultStep, hidesStart: true);
        Pause();
        Say(Localisation.Get("C0513"));
    }

    /// <summary>Waits for a ship to be dragged onto any enemy.</summary>
    private void AskForTarget(Core? ship, string whenMissing, Action<Core> onDragStart, Action<Vector3> onDragEnd, Action<Vector3> onDragUIEnd)
    {
        if (ship is null || Battle.LogicRequestEnemyArmyInGame() is not [var enemy, ..])
        {
            AbandonBattleLesson(whenMissing);
            return;
        }

        AskForRoute(ship, InterfacePoint(enemy), onDragStart, onDragEnd, onDragUIEnd);
    }

    private void onLevelTwoDragSpaceshipStart(Core c) => View.SetDragVisibale(false);

    private void onLevelTwoDragSpaceshipEnd(Vector3 v) => EndRouteDrag(DraggedShip?.GetTarget() is not null, 2);

    private void onLevelTwoDragUIEnd(Vector3 mousePos) => onCheckUserGuild();

    private void onLevelSixDragSpaceshipStart(Core c) => View.SetDragVisibale(false);

    private void onLevelSixDragSpaceshipEnd(Vector3 v) =>
        EndRouteDrag(DraggedShip is { } ship && ship.GetTarget() is not null && ship.HasTactic(Beam), 2);

    private void onLevelSixDragUIEnd(Vector3 mousePos) => onCheckUserGuild();

    private void onLevelSixClick(Vector3 mousePos)
    {
        if (IsSelectedWith(Beam))
        {
            GoTo(7);
        }
    }

    private void onLevelSixReleaseSkill(Core core, DeviceCore deviceCore) => GoTo(8);

    private void DialogPause(string key)
    {
        Pause();
        View.ShowUserGuildPanel();
        View.SetBlock(true);
        View.ShowDialog(Localisation.Get(key));
        _currentGuildIndex++;
    }

    private void LetBattleOpen()
    {
        PlayFreely();
        SetCameraFree(false);
        Hub.isUseEvent = false;
        BeginRoutine(onLevelSixWaitSecond1(SecondsBeforeBeam));
    }

    private IEnumerable<Wait> onLevelSixWaitSecond1(float t)
    {
        for (; t > 0; t -= FightTime.deltaTime)
        {
            yield return Wait.EndOfFrame;
        }

        GoTo(4);
    }
}
