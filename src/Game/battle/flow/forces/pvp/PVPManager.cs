/*
 * Holds the opposing ships and passes each battle phase to a state machine, whose states call back
 * to spawn the fleet, set it fighting and disable it at the end. Spawning runs through the base
 * class, which reports the force as ready after the last record.
 */
namespace Velkaris.Game.Battle;

/// <summary>Another player's fleet, there from the start and steered by its AI.</summary>
public sealed class PVPManager : ArmyManager
{
    private readonly FSMStateMachine<PVPManager, GameState> _stateMachine;
    private readonly List<Core> pvpArmy = [];

    /// <summary>
    /// Finish has no state here: the inherited FinishBattle does nothing, so this fleet carries on
    /// while the player retreats.
    /// </summary>
    public PVPManager()
    {
        _stateMachine = new FSMStateMachine<PVPManager, GameState>(this);
        _stateMachine.RegisterState(new PVPInitializeState());
        _stateMachine.RegisterState(new PVPPrepareState());
        _stateMachine.RegisterState(new PVPPlayingState());
        _stateMachine.RegisterState(new PVPCancelState());
    }

    protected override List<Core> Army => pvpArmy;

    /// <summary>
    /// Dead ships leave the list in CheckBattle, so the answer is only as fresh as the last check.
    /// </summary>
    public override bool GetResult() => pvpArmy.Count == 0;

    public void OnSpawnArmy(string tag, ShipStatus state) => StartRoutine(spawn(tag, state));

    protected override void EnterPhase(GameState phase) => _stateMachine.ChangeState(phase);

    protected override void OnUpdate() => _stateMachine.Update();

    private IEnumerable<Wait> spawn(string tag, ShipStatus state) =>
        Spawn(Data.pvpDatas, record => FightResourceFactory.CreateEnemyCore(tag, state, record, Node, Data.warRange));
}
