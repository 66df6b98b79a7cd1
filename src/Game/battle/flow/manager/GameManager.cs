/*
 * Runs a battle as a state machine that this object owns, with the force managers in one list that
 * the states walk through GetBattleManager. OnCreate binds the manager to GameProxy, OnStart
 * starts the loading routine, and OnUpdate then runs the current state and the clock in each
 * frame. Changes of speed and the ending run as routines beside the states. OnDestroy puts back
 * the global settings that a battle changes.
 */
namespace Velkaris.Game.Battle;

/// <summary>The spine of one battle: loads it, runs its phases and its clock, and holds its force managers.</summary>
public sealed partial class GameManager : Behaviour, IManager
{
    private const float TimeScaleDelay = 1.5f;
    private const float TimeScaleEasing = 1;

    private readonly List<BattleManager> battleManagers = [];
    private readonly FSMStateMachine<GameManager, GameState> stateMachine;
    /// <summary>
    /// Kept so that a new request can stop the routine of the one before.
    /// </summary>
    private Routine? fightTimeScaleCoroutine;
    private Routine? playEndingCoroutine;

    public GameManager()
    {
        stateMachine = new FSMStateMachine<GameManager, GameState>(this);
        stateMachine.RegisterState(new GameInitializeState());
        stateMachine.RegisterState(new GamePlayingState());
        stateMachine.RegisterState(new GamePrepareState());
        stateMachine.RegisterState(new GameRetreatState());
        stateMachine.RegisterState(new GameCancelState());
    }

    public Node CacheTransform => Node;

    /// <summary>
    /// Gives out the list itself, not a copy, so a caller's changes to it are changes to the
    /// battle.
    /// </summary>
    public List<BattleManager> GetBattleManager() => battleManagers;

    public List<Core>? GetPlayerArmy() => ArmyOf<PlayerManager>();

    /// <summary>
    /// Without game data the pattern fails, and the search is for an EnemyManager as in a battle
    /// that is not PVP.
    /// </summary>
    public List<Core>? GetEnemyArmy() => GameProxy.Instance.GameData is { isPVP: true } ? ArmyOf<PVPManager>() : ArmyOf<EnemyManager>();

    public List<Core>? GetNeutralArmy() => ArmyOf<NeutralManager>();

    public bool IsInState(GameState state) => stateMachine.IsInState(state);

    /// <summary>Changes phase. The end is final.</summary>
    public void ChangeState(GameState state)
    {
        // Once the state is Cancel, requests are dropped. A retreat asked for after the mission
        // has completed, for instance, does nothing.
        if (!IsInState(GameState.Cancel))
        {
            stateMachine.ChangeState(state);
        }
    }

    /// <summary>
    /// List.ForEach throws if the list changes during the walk, so CheckBattle must not add or
    /// remove a force manager.
    /// </summary>
    public void CheckFightResult() => battleManagers.ForEach(static force => force.CheckBattle());

    /// <summary>Sets the battle's speed: to 0 or 1 at once, to anything else gradually and after a pause. The last request wins.</summary>
    public void SetFightTimeScale(float scale)
    {
        // Comes before either branch, as an easing routine still at work would overwrite the new
        // speed in its next frame.
        StopRoutine(fightTimeScaleCoroutine);
        if (scale is 0 or 1)
        {
            FightTime.timeScale = scale;
        }
        else
        {
            fightTimeScaleCoroutine = StartRoutine(EaseTimeScale(scale));
        }
    }

    /// <summary>Opens the result after that many real seconds.</summary>
    public void PlayEndingAnimation(float time)
    {
        Log.Info("战斗结束运镜 playEndingCoroutine");
        StopRoutine(playEndingCoroutine);
        playEndingCoroutine = StartRoutine(PlayEnding(time));
        Log.Info("战斗结束运镜 StartCoroutine playEndingCoroutine");
    }

    protected override void OnCreate()
    {
        GameProxy.Instance.Binding(this);
        SkillFactory.Reset();
    }

    protected override void OnStart() => StartRoutine(Load());

    protected override void OnUpdate()
    {
        stateMachine.Update();
        GameProxy.Instance.LogicRequestUpdateTime();
    }

    protected override void OnDestroy()
    {
        ReleaseMarkers();
        Selection.selectedCore = null;
        // The time scale is global: a battle left while paused at 0 would otherwise hand that on
        // to the next scene.
        FightTime.timeScale = 1;
        // GamePrepareState turns this off, and its Exit may not have run when the scene is torn
        // down.
        OverlapCorrection.Toggle(true);
        PoolManager.Existing?.DestoryAll();

        // Behind the loading screen, so that the next scene does not pay for this one's garbage.
        GC.Collect();
    }

    /// <summary>
    /// Takes the first force of that type in list order, and gives null if there is none, as before
    /// the forces are added.
    /// </summary>
    private List<Core>? ArmyOf<T>() where T : ArmyManager
    {
        foreach (var force in battleManagers)
        {
            if (force is T army)
            {
                return army.GetArmy();
            }
        }

        return null;
    }

    private static IEnumerable<Wait> EaseTimeScale(float scale)
    {
        yield return Wait.Seconds(TimeScaleDelay);
        for (var timer = 0f; timer < TimeScaleEasing;)
        {
            timer += FightTime.unscaledDeltaTime;
            // Each frame closes a share of the remaining gap equal to its real duration. From 1 to
            // 0.5 at 60 frames a second, the scale is still about 0.68 after one second, so the
            // assignment after the loop makes the last step.
            FightTime.timeScale = Maths.Lerp(FightTime.timeScale, scale, FightTime.unscaledDeltaTime);
            yield return Wait.EndOfFrame;
        }

        FightTime.timeScale = scale;
    }

    private static IEnumerable<Wait> PlayEnding(float time)
    {
        // The wait comes before the test, so even a time of 0 lets one frame pass. Unscaled time
        // keeps the count going while the battle is paused.
        do
        {
            yield return Wait.EndOfFrame;
            time -= FightTime.unscaledDeltaTime;
        }
        while (time > 0);

        GameProxy.Instance.LogicRequestEndGameGUI();
    }
}
