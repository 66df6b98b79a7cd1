namespace Velkaris.Game.Guide;

// The five battles after the first: picking a target, three without guidance, and the tactical beam.
public sealed partial class UserGuildManager
{
    private const int LevelTwoResultStep = 4;
    private const int CommonResultStep = 1;
    private const int LevelSixResultStep = 9;
    private const float SecondsBeforeBeam = 1.5f;

    private void intoLevelTwoGuild()
    {
        switch (_currentGuildIndex)
        {
            case 0: BeginWithTargeting(LevelTwoResultStep); break;
            case 1: AskForTarget(DraggedShip, _ => true, "The tutorial finds no ship to drag."); break;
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
        const SkillType Beam = SkillType.TacticalBeam;
        switch (_currentGuildIndex)
        {
            case 0: BeginWithTargeting(LevelSixResultStep); break;
            case 1: AskForTarget(ShipWith(Beam), ship => ship.HasTactic(Beam), "怎么会没有战术装置"); break;
            case 2: AskForStart(); break;
            case 3: LetBattleOpen(); break;
            case 4: Interrupt(Localisation.Get("C0514")); break;
            case 5: Interrupt(Localisation.Get("C0515")); break;
            case 6: AskForSelection(Beam, mask: false, "数据出错，怎么会存在没有战术主炮的呢"); break;
            case 7: AskForSkill(Beam, "数据错误啊，找不到主炮战术装置技能按钮UI"); break;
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

    /// <summary>Waits for a ship that suits the lesson to be dragged onto any enemy.</summary>
    private void AskForTarget(Core? ship, Predicate<Core> suits, string whenMissing)
    {
        if (ship is null || Battle.LogicRequestEnemyArmyInGame() is not [var enemy, ..])
        {
            AbandonBattleLesson(whenMissing);
            return;
        }

        AskForRoute(ship, () => InterfacePoint(enemy), _ => DraggedShip is { } dragged && dragged.GetTarget() is not null && suits(dragged));
    }

    private void LetBattleOpen()
    {
        PlayFreely();
        SetCameraFree(false);
        Hub.isUseEvent = false;
        GoOnAfter(onLevelSixWaitSecond1(SecondsBeforeBeam));
    }

    private static IEnumerable<Wait> onLevelSixWaitSecond1(float t)
    {
        for (; t > 0; t -= FightTime.deltaTime)
        {
            yield return Wait.EndOfFrame;
        }
    }
}
