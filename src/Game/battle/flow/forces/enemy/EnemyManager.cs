namespace Velkaris.Game.Battle;

/// <summary>The level's enemies, released wave by wave.</summary>
public sealed class EnemyManager : ArmyManager
{
    private readonly FSMStateMachine<EnemyManager, GameState> _stateMachine;
    private readonly List<Core> pveArmy = [];
    private int pveIndex;

    public EnemyManager()
    {
        isInitialized = true;
        _stateMachine = new FSMStateMachine<EnemyManager, GameState>(this);
        _stateMachine.RegisterState(new EnemyInitializeState());
        _stateMachine.RegisterState(new EnemyPrepareState());
        _stateMachine.RegisterState(new EnemyPlayingState());
        _stateMachine.RegisterState(new EnemyCancelState());
    }

    protected override List<Core> Army => pveArmy;

    /// <summary>The wave that comes next; nothing after the last.</summary>
    public WaveData? NextWave => !Data.isPVP && pveIndex < Data.pveDatas.Count ? Data.pveDatas[pveIndex] : null;

    /// <summary>While too many enemies are alive, no wave comes and the wave timer stands still.</summary>
    public bool IsCrowded => pveArmy.Count > Data.maxEnemy;

    public override bool GetResult() => pveArmy.Count == 0;

    /// <summary>The first ship of a template in the battle, of any camp.</summary>
    public Core? FindShip(int templateId)
    {
        foreach (var force in GM.GetBattleManager())
        {
            if (force is not ArmyManager side)
            {
                continue;
            }

            foreach (var ship in side.GetArmy())
            {
                if (ship.IsAlive() && ship.Node.Active && ship.Properties.spaceship.templateId == templateId)
                {
                    return ship;
                }
            }
        }

        return null;
    }

    /// <summary>Whether something other than its time calls for the wave: few enemies left, or a ship reaching a place.</summary>
    public bool IsCalledFor(WaveData wave) =>
        pveArmy.Count <= wave.overNumber
        || (wave.designatedShip > 0 && FindShip(wave.designatedShip) is { IsDead: false } ship
            && Vector3.Distance(ship.Node.Position, wave.designatedSpace) < wave.designatedRadius);

    public void Release(WaveData wave, ShipStatus state)
    {
        pveIndex++;
        OnSpawnArmy(TagUtility.Enemy, wave, Data.warRange, state);
    }

    public void OnSpawnArmy(string tag, WaveData wave, Vector3 range, ShipStatus state) => StartRoutine(spawn(tag, wave, range, state));

    protected override void EnterPhase(GameState phase) => _stateMachine.ChangeState(phase);

    protected override void OnUpdate() => _stateMachine.Update();

    /// <summary>Several may run at once, one for each wave that has come.</summary>
    private IEnumerable<Wait> spawn(string tag, WaveData wave, Vector3 range, ShipStatus state) => Spawn(
        wave.spDatas,
        record => FightResourceFactory.CreateEnemyCore(tag, state, record, Node, range),
        () => GameProxy.Instance.LogicRequestAdditionBattleLog(Localisation.Get("C0606")));
}
