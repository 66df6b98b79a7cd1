namespace Velkaris.Game.Battle;

/// <summary>The player's fleet, from its formation in the deployment box to its retreat or the battle's end.</summary>
public sealed class PlayerManager : ArmyManager
{
    /// <summary>The largest class first. The saved formation and the default focus depend on this order.</summary>
    private static readonly Comparer<Core> CoreComparer =
        Comparer<Core>.Create((x, y) => y.Properties.ShipClass - x.Properties.ShipClass);

    private readonly FSMStateMachine<PlayerManager, GameState> _stateMachine;

    public PlayerManager()
    {
        _stateMachine = new FSMStateMachine<PlayerManager, GameState>(this);
        _stateMachine.RegisterState(new PlayerInitializeState());
        _stateMachine.RegisterState(new PlayerPrepareState());
        _stateMachine.RegisterState(new PlayerPlayingState());
        _stateMachine.RegisterState(new PlayerFinishState());
        _stateMachine.RegisterState(new PlayerCancelState());
    }

    public override void FinishBattle() => EnterPhase(GameState.Finish);

    public override bool GetResult() => GetArmy().Count > 0;

    public void OnSpawnArmy(string tag, ShipStatus state) => StartRoutine(Spawn(
        Data.playerDatas,
        record => FightResourceFactory.CreatePlayerCore(tag, state, record, Data.playerBeginPoint, Node, Data.warRange),
        FormUp));

    public void ToggleEngineTrail(bool toggle)
    {
        foreach (var ship in GetArmy())
        {
            ship.OrNull()?.Engine.ToggleTrail(toggle);
        }
    }

    protected override void EnterPhase(GameState phase) => _stateMachine.ChangeState(phase);

    protected override void OnUpdate() => _stateMachine.Update();

    // The playing state listens to messages that outlive the scene.
    protected override void OnDestroy() => _stateMachine.ChangeState(null);

    private void FormUp()
    {
        var army = GetArmy();
        var sorted = army.Order(CoreComparer).ToList();
        army.Clear();
        army.AddRange(sorted);
        AssistRendererManager.Instance.SetArmyPosition(army.Sum(ship => ship.GetMaxRadius() * 2), army);

        // The engines still hold the heading that the ships were spawned with.
        army.ForEach(ship => ship.Engine.VelocityZero());
    }
}
