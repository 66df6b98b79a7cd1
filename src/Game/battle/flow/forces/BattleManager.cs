namespace Velkaris.Game.Battle;

/// <summary>A force manager: owns one side's ships, or the obstacles, and is told of each phase of the battle.</summary>
public abstract class BattleManager : Behaviour
{
    private IManager gameManager = null!;

    public IManager GM => gameManager;

    protected static GameData Data => GameProxy.Instance.Record;

    /// <summary>Makes a force manager on an object of its own, under the battle root.</summary>
    public static T Create<T>(IManager manager) where T : BattleManager, new()
    {
        var force = new Node(typeof(T).Name, manager.CacheTransform).Add<T>();
        force.Register(manager);
        return force;
    }

    public void Register(IManager manager) => gameManager = manager;

    public virtual void Initialize() => EnterPhase(GameState.Initialize);

    public virtual void Prepare() => EnterPhase(GameState.Prepare);

    public virtual void BeginBattle() => EnterPhase(GameState.Playing);

    /// <summary>The player retreats.</summary>
    public virtual void FinishBattle()
    {
    }

    public virtual void EndBattle() => EnterPhase(GameState.Cancel);

    /// <summary>Runs in every frame of play.</summary>
    public virtual void CheckBattle()
    {
    }

    /// <summary>Whether the state of this force speaks for a win by the player.</summary>
    public virtual bool GetResult() => false;

    /// <summary>Whether all that must be there before deployment has been spawned.</summary>
    public virtual bool GetInitialize() => false;

    /// <summary>For a force with a state machine of its own, which follows the battle's.</summary>
    protected virtual void EnterPhase(GameState phase)
    {
    }

    protected static void onAddSpaceship(Node obj) => GameProxy.Instance.LogicRequestAddSpaceship(obj);

    protected static void onRemoveSpaceship(Node obj) => GameProxy.Instance.LogicRequestRemoveSpaceship(obj);
}
