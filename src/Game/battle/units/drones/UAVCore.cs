namespace Velkaris.Game.Battle;

/// <summary>One drone: flies out from its carrier, circles and shoots a target, and comes home when its time is up.</summary>
public sealed partial class UAVCore : Behaviour, ICore
{
    private const int PreloadedExplosions = 8;
    private const float CruisePower = 0.5f;
    private const float DockingTime = 0.2f;

    private static readonly DeviceCoreComparer deviceCoreComparer = DeviceCoreComparer.Default;

    public Bang bigBang = new();

    [Transient]
    public Node? target;

    /// <summary>Seconds of flight left.</summary>
    [Transient]
    public float lifeTime = -1;

    private Properties currentProperties = null!;
    private Core? currentCore;
    private UAVEngine? uavEngine;
    private UAVRadar? uavRadar;
    private Animator? engineAnimator;
    private MeshRenderer[] meshRenderers = [];
    private bool isDead;

    /// <summary>Dying, or taken in by its carrier.</summary>
    public bool IsDead => isDead;

    /// <summary>False for a pooled drone, which has no <see cref="Properties"/> yet.</summary>
    [Transient]
    public bool IsActive { get; set; }

    public Properties Properties => currentProperties;

    /// <summary>The carrier, while it exists.</summary>
    public Core? Owner => currentCore.OrNull();

    public UAVEngine? Engine => uavEngine;

    public Node CacheTransform => Node;

    /// <summary>The drone has its own lives, but shares the device cores with every other drone of its bay.</summary>
    public void Build(Spaceship spaceship, Node? owner, List<DeviceCore> deviceCores, Colour trailColor)
    {
        IsActive = true;
        currentProperties = new Properties(spaceship.Clone());
        currentCore = owner.OrNull()?.Get<Core>();
        comDeviceCores.AddRange(deviceCores.Where(core => !core.device.tacticalMarking).Order(deviceCoreComparer));
        foreach (var renderer in EngineController.EngineNodesBelow(Node).SelectMany(engine => engine.GetAllInChildren<Renderer>()))
        {
            renderer.Material?.SetColour(ShipMaterials.TintColor, trailColor);
        }
    }

    public void ApplyEffect(Node? attackGo, BufferData[]? bufferDatas)
    {
        if (currentProperties.canBeAttacked)
        {
            BufferTrigger.ApplyBuffer(Node, attackGo, bufferDatas);
        }
    }

    public void ApplyDamage(Node? attackGo, int damage)
    {
        currentProperties.spaceship.currentCoreLife -= damage;
        GameProxy.Instance.Broadcast<Node?, int, Node, Node?>(FIGHT_MESSAGE.FIGHT_GAME_DAMAGE, attackGo, damage, Node, null);
        foreach (var renderer in meshRenderers)
        {
            renderer.Material?.SetFloat(ShipMaterials.DamageAmount, currentProperties.LifeShare);
        }

        if (currentProperties.spaceship.currentCoreLife <= 0)
        {
            SelfDestruction();
        }
    }

    public void SelfDestruction()
    {
        if (!isDead)
        {
            isDead = true;
            StartRoutine(Explode());
        }
    }

    protected override void OnCreate()
    {
        uavEngine = Node.Get<UAVEngine>();
        uavRadar = Node.Get<UAVRadar>();
        engineAnimator = Node.GetInChildren<Animator>();
        meshRenderers = [.. Node.GetAllInChildren<MeshRenderer>()];
        muzzles = [.. Node.GetAllInChildren<UAVMuzzle>()];
    }

    protected override void OnStart()
    {
        // Only while the pools are filled: every later launch brings new drones, and the explosions would pile up.
        if (!IsActive || !PoolManager.Instance.CanSpawn(bigBang.name))
        {
            bigBang.PreLoad(PreloadedExplosions);
        }
    }

    protected override void OnUpdate()
    {
        if (!IsActive)
        {
            return;
        }

        if (!target.IsAlive() && !currentCore.IsLiving())
        {
            SelfDestruction();
            return;
        }

        if (!isDead)
        {
            uavRadar?.OnUpdate(this);
        }

        uavEngine?.OnUpdate(this);
        if (!isDead)
        {
            RunWeapons();
        }

        engineAnimator?.SetBool("Dead", isDead);
        engineAnimator?.SetFloat(FightDefines.EngineAniamtionParameter, CruisePower);

        lifeTime = MathF.Max(lifeTime - FightTime.deltaTime, 0);
        if (lifeTime == 0 && !isDead)
        {
            TryDock();
        }
    }

    private void TryDock()
    {
        if (Owner is { } carrier && Vector3.Distance(Node.Position, carrier.Node.Position) < carrier.GetMaxRadius())
        {
            isDead = true;
            carrier.Device.RecylceUav(Node);
            Node.Destroy(DockingTime);
        }
    }

    // The wreck coasts on unseen, and carries its explosion along.
    private IEnumerable<Wait> Explode()
    {
        yield return Wait.Seconds(bigBang.delayTime);
        foreach (var renderer in Node.GetAllInChildren<Renderer>())
        {
            renderer.Enabled = false;
        }

        if (bigBang.Spawn(Node) is { } explosion)
        {
            var duration = explosion.GetAllInChildren<ParticleEmitter>().Select(emitter => emitter.Duration).DefaultIfEmpty().Max();
            PoolManager.Instance.UnSpawn(bigBang.name, explosion, duration);

            // The pool takes the explosion back in engine time, which runs ahead of a slowed battle clock.
            for (var elapsed = 0f; elapsed < duration && explosion.IsAlive() && explosion.Active; elapsed += FightTime.deltaTime)
            {
                explosion.Position = Node.Position;
                explosion.Rotation = Quaternion.LookRotation(Node.Forward);
                yield return Wait.EndOfFrame;
            }
        }

        Node.Destroy();
    }
}
