namespace Velkaris.Game.Battle;

/// <summary>The player's fleet, from its formation in the deployment box to its retreat or the battle's end.</summary>
public sealed class PlayerManager : ArmyManager
{
    /// <summary>The largest class first. The saved formation and the default focus depend on this order.</summary>
    private static readonly Comparer<Core> CoreComparer =
        Comparer<Core>.Create((x, y) => y.Properties.ShipClass - x.Properties.ShipClass);

    private readonly FSMStateMachine<PlayerManager, GameState> _stateMachine;
    private readonly List<Core> playerArmy = [];

    public PlayerManager()
    {
        _stateMachine = new FSMStateMachine<PlayerManager, GameState>(this);
        _stateMachine.RegisterState(new PlayerInitializeState());
        _stateMachine.RegisterState(new PlayerPrepareState());
        _stateMachine.RegisterState(new PlayerPlayingState());
        _stateMachine.RegisterState(new PlayerFinishState());
        _stateMachine.RegisterState(new PlayerCancelState());
    }

    protected override List<Core> Army => playerArmy;

    public override void FinishBattle() => EnterPhase(GameState.Finish);

    public override bool GetResult() => playerArmy.Count > 0;

    public void OnSpawnArmy(string tag, ShipStatus state) => StartRoutine(spawnArmy(tag, state));

    public void ToggleEngineTrail(bool toggle)
    {
        foreach (var ship in playerArmy)
        {
            ship.OrNull()?.Engine.ToggleTrail(toggle);
        }
    }

    protected override void EnterPhase(GameState phase) => _stateMachine.ChangeState(phase);

    protected override void OnUpdate() => _stateMachine.Update();

    // The playing state listens to messages that outlive the scene.
    protected override void OnDestroy() => _stateMachine.ChangeState(null);

    private IEnumerable<Wait> spawnArmy(string tag, ShipStatus state) => Spawn(
        Data.playerDatas,
        record => FightResourceFactory.CreatePlayerCore(tag, state, record, Data.playerBeginPoint, Node, Data.warRange),
        FormUp);

    private void FormUp()
    {
        var sorted = playerArmy.Order(CoreComparer).ToList();
        playerArmy.Clear();
        playerArmy.AddRange(sorted);
        AssistRendererManager.Instance.SetArmyPosition(playerArmy.Sum(ship => ship.GetMaxRadius() * 2), playerArmy);

        // The engines still hold the heading that the ships were spawned with.
        playerArmy.ForEach(ship => ship.Engine.VelocityZero());
    }
}
