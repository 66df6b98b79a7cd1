namespace Velkaris.Game.Battle;

/// <summary>One ship in battle: the hub through which everything else reaches its attributes, status and companions.</summary>
public sealed partial class Core : Behaviour, ICore
{
    public Node? frontObj;
    public Node? leftObj;
    public Node? rightObj;
    public Node? backObj;
    public Node? coreObj;
    public Bang bigBang = new();

    /// <summary>Where the HUD sits, from the top of the hull.</summary>
    public Vector3 offset;

    private readonly FSMStateMachine<Core, ShipStatus> m_stateMachine;
    private RadarController m_radarController = null!;
    private DeviceController m_deviceController = null!;
    private AIController m_aiController = null!;
    private HightlightController m_hightlightController = null!;
    private EngineController m_engineController = null!;
    private DecalController m_decalController = null!;
    private Properties m_Properties = null!;
    private float m_maxRadius;
    private Vector3 m_Bulk;
    private bool isInitialized;
    private bool usedTaticWeapon = true;

    public Core()
    {
        m_stateMachine = new FSMStateMachine<Core, ShipStatus>(this);
        m_stateMachine.RegisterState(new JumpIn());
        m_stateMachine.RegisterState(new CustomPattern());
        m_stateMachine.RegisterState(new AIPattern());
        m_stateMachine.RegisterState(new LockPattern());
        m_stateMachine.RegisterState(new Idle());
        m_stateMachine.RegisterState(new RunAway());
        m_stateMachine.RegisterState(new JumpOut());
    }

    /// <summary>False for a pooled ship, which has no <see cref="Properties"/> yet.</summary>
    public bool IsInitialzied => isInitialized;

    public Properties Properties => m_Properties;

    public Node CacheTransform => Node;

    public EngineController Engine => m_engineController;

    public RadarController Radar => m_radarController;

    public DeviceController Device => m_deviceController;

    public AIController AI => m_aiController;

    public HightlightController Hightlight => m_hightlightController;

    public DecalController Decal => m_decalController;

    /// <summary>While set, the ship's standing tactical skills (shields, halos, pulses) may stay up.</summary>
    [Transient]
    public bool UsedTaticWeapon
    {
        get => usedTaticWeapon;
        set => usedTaticWeapon = value;
    }

    public float GetMaxRadius() => m_maxRadius;

    /// <summary>The hull's size along the ship's own axes.</summary>
    public Vector3 GetBulk() => m_Bulk;

    /// <summary>The size of a hull whose root carries this volume: a box's size, a sphere's diameter, or nothing.</summary>
    public static Vector3 BulkOf(Volume? volume) => volume switch
    {
        BoxVolume box => box.Size,
        SphereVolume sphere => new Vector3(sphere.Radius * 2),
        _ => Vector3.Zero,
    };

    /// <summary>The radius that the battle measures a hull of this size by: half its largest side.</summary>
    public static float RadiusOf(Vector3 bulk) => MathF.Max(bulk.X, MathF.Max(bulk.Y, bulk.Z)) / 2;

    public bool HasTactic(int templateId) => Device.HasTactic(templateId);

    public bool HasTactic(SkillType type) => Device.HasTactic(type);

    public AbstractSkill? OnGetLastShieldObject() => Device.OnGetLastShieldObject();

    /// <summary>Turns a pooled model into the ship of a battle record, in a battle area of the given size.</summary>
    public void Build(SPData sp, Vector3 range)
    {
        m_Properties = new Properties(sp.spaceship);
        Device.Initialize(this, sp.spaceship.RadarArea, sp.deviceCores);
        Engine.Initialize(this, range);
        AI.Initialize(this, true);
        RestoreChosenAi(sp.spaceship.uniqueId);
        onRefreshSpaceshipPair();
        RefreshDamageDisplay();
        isInitialized = true;
    }

    public bool IsInState(ShipStatus state) => m_stateMachine.IsInState(state);

    public void ChangeState(ShipStatus state)
    {
        if (!IsInState(state))
        {
            m_stateMachine.ChangeState(state);
        }
    }

    /// <summary>Changes status unless the ship is locked on a target.</summary>
    public void TryChangeState(ShipStatus state)
    {
        if (!IsInState(ShipStatus.Lock))
        {
            ChangeState(state);
        }
    }

    public void SetEngineTrail(Node? template, Colour color)
    {
        if (template.IsAlive())
        {
            Engine.SetupTrail(template, color);
        }
    }

    public void SetEngineDamaged(Node? template)
    {
        if (template.IsAlive())
        {
            Engine.SetupDamaged(template);
        }
    }

    protected override void OnCreate()
    {
        m_Bulk = BulkOf(Node.Get<Volume>());
        m_maxRadius = RadiusOf(m_Bulk);

        m_engineController = Node.GetOrAdd<EngineController>();
        m_radarController = Node.GetOrAdd<RadarController>();
        m_hightlightController = Node.GetOrAdd<HightlightController>();
        m_deviceController = Node.GetOrAdd<DeviceController>();
        m_aiController = Node.GetOrAdd<AIController>();
        m_decalController = Node.GetOrAdd<DecalController>();
    }

    protected override void OnStart() => bigBang.PreLoad(1);

    protected override void OnUpdate()
    {
        if (!isInitialized)
        {
            return;
        }

        m_lockExpireTimer += FightTime.deltaTime;
        m_stateMachine.Update();
        RefreshBars();
        if (Time.Frame % 2 == 0)
        {
            Device.SetWeaponTimes(m_Properties.spaceship);
        }
    }

    protected override void OnLateUpdate()
    {
        if (m_weaponHint.IsAlive() && m_weaponHint.Active)
        {
            m_weaponHint.SetScaleSmooth(Device.GetCommonMaxWeaponRange());
        }

        ForgetOldAttacker(m_AttakCores);
        ForgetOldAttacker(m_AttackUavs);
    }

    private void RestoreChosenAi(long uniqueId)
    {
        // Every ship that the player does not own has id 0, and would share one stored choice.
        if (uniqueId > 0 && Preferences.GetString(FightDefines.Prefs_SAVE_AIPrefix + uniqueId) is { Length: > 0 } name)
        {
            AI.ChangeAi(name);
        }
    }
}
