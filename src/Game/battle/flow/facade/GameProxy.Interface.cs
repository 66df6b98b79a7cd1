namespace Velkaris.Game.Battle;

// Focus, the battle screen's buttons, and the armies.
public sealed partial class GameProxy
{
    private const float DragTimeScale = 0.2f;

    /// <summary>Points the skill bar, the preview and the training panel at a ship, or at none.</summary>
    public void LogicRequestFocusSpaceship(Core? core)
    {
        core = core.OrNull();
        if (!IsTraining)
        {
            Broadcast<Core?>(FIGHT_MESSAGE.UI_ACTIVE_INFORMATION_PLANE, null);
        }
        else if (core is null)
        {
            return;
        }
        else if (core.IsPlayer())
        {
            Broadcast(FIGHT_MESSAGE.UI_ACTIVE_INFORMATION_PLANE, core);
        }

        Broadcast(FIGHT_MESSAGE.CORE_SKILL_ACTIVE_PLANE, core);
        PreviewManager.Existing?.OnPreviewCore(core);
    }

    /// <summary>Training always has a ship in focus.</summary>
    public void LogicRequestAlwaysFocusSpaceship(Core? core)
    {
        if (IsTraining)
        {
            LogicRequestFocusSpaceship(core);
        }
    }

    /// <summary>The battle slows while a route is drawn.</summary>
    public void LogicRequestFocusDragSpaceship(bool state)
    {
        if (Manager is { } manager)
        {
            manager.SetFightTimeScale(state ? DragTimeScale : 1);
            Broadcast(FIGHT_MESSAGE.UI_FOCUS_DRAG_SPACESHIP, state);
        }
    }

    /// <summary>Puts the deployment handles on one of the player's ships, or hides them.</summary>
    public void LogicRequestOperate(Core? core) => Broadcast(FIGHT_MESSAGE.UI_PREPARE_OPERATE, core.IsPlayer() ? core : null);

    public void LogicRequestPreviewData(PreviewData data) => Broadcast(FIGHT_MESSAGE.UI_PREVIEW_SPACESHIP, data);

    public void LogicRequestFightTimeScale(float value) => Manager?.SetFightTimeScale(value);

    public void UIReqeustBeginGame()
    {
        Broadcast(FIGHT_MESSAGE.UI_PRESS_STARTBUTTON);
        if (Manager is { } manager && manager.IsInState(GameState.Prepare))
        {
            manager.ChangeState(GameState.Playing);
        }

        Broadcast(FIGHT_MESSAGE.UI_ACTIVE_STARTBUTTON, false);
    }

    /// <summary>Leaves the battle: by a retreat from a real fight, at once from deployment or training.</summary>
    public void UIRequestCancelGame()
    {
        if (currentData is { isEnd: false } data && Manager is { } manager)
        {
            LogicRequestAdditionBattleLog("");
            manager.ChangeState(data is { isPlaying: true, isTrain: false } ? GameState.Finish : GameState.Cancel);
        }
    }

    public void UIRequestActiveVORF() => Broadcast(FIGHT_MESSAGE.UI_ACTIVE_VORF_INTERFACE);

    public void UIRequestActiveVORFContrine() => Broadcast(FIGHT_MESSAGE.UI_ACTIVE_VORF_CONTINUE);

    public void UIRequestDragMoveSpaceship() => ChooseHandle(move: true);

    public void UIRequestDragRotateSpaceship() => ChooseHandle(move: false);

    public List<Core>? LogicRequestPlayerArmyInGame() => Manager?.GetPlayerArmy();

    public List<Core>? LogicRequestEnemyArmyInGame() => Manager?.GetEnemyArmy();

    public List<Core>? LogicRequestNeutralArmyInGame() => Manager?.GetNeutralArmy();

    /// <summary>A new list of the ships that are hostile to a camp.</summary>
    public List<Core>? LogicRequestOppositionArmyInGame(string tag) =>
        Manager is not { } manager ? null
        : tag == TagUtility.Enemy ? [.. manager.GetPlayerArmy() ?? [], .. manager.GetNeutralArmy() ?? []]
        : [.. manager.GetEnemyArmy() ?? []];

    private static void ChooseHandle(bool move)
    {
        FightEventSystem.Instance.isDragingMove = move;
        FightEventSystem.Instance.isDragingRotate = !move;
    }
}
