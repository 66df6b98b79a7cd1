namespace Velkaris.Game.Battle;

/// <summary>The battle state of one fitted device: its uses and its cooldown. Its owner advances the timer.</summary>
public sealed class DeviceCore(Device definition)
{
    /// <summary>For a drone bay, the record of the drone that it launches.</summary>
    public SPData? uav;

    private readonly Device _device = definition;

    /// <summary>Seconds until the device is ready. It runs on below 0.</summary>
    private float _currentCoolDownTimer = definition.skill.coolDown - definition.skill.preCoolDown;
    private int _currentUsageCounter;

    public Device device => _device;

    public float currentCoolDownTimer => _currentCoolDownTimer;

    public float coolDown => device.skill.coolDown + device.skill.connectTime;

    /// <summary>Uses left.</summary>
    public int surplus => device.skillNumb - _currentUsageCounter;

    public bool checkUseage => surplus > 0;

    public bool canUse => checkUseage && currentCoolDownTimer <= 0;

    public bool isUav => device.skill.type == SkillType.Uav;

    public void update(float deltaTime) => _currentCoolDownTimer -= deltaTime;

    public void resetCoolDown(float time) => _currentCoolDownTimer = time;

    /// <summary>Counts one use.</summary>
    public void release() => _currentUsageCounter++;

    public bool canEnergy(Core? core) => core.IsLiving() && core.Properties.spaceship.currentEnergy >= device.energyCost;

    public void costEnergy(Core? core)
    {
        if (core.IsLiving())
        {
            core.Properties.spaceship.currentEnergy -= device.energyCost;
            GameProxy.Instance.LogicRequestStatisticsEnergy(core, device.energyCost);
        }
    }

    /// <summary>Whether a muzzle of these battery kinds can fire the device.</summary>
    public bool Fits(SkillType[] batteryKinds) => Array.IndexOf(batteryKinds, (SkillType)device.subType) >= 0;

    /// <summary>Fills in a skill that this device emits from <paramref name="releaser"/>, with its own copy of the parameters.</summary>
    public SkillFactory.SkillDef Describe(SkillFactory.SkillDef def, Node owner, Node releaser, Node? target, in BufferProperties buffs) =>
        def.SetName(device.name)
            .SetTag(owner.Tag)
            .SetPosition(releaser.Position)
            .SetForward(releaser.Forward)
            .SetSkill(device.skill.Clone())
            .SetOwner(owner)
            .SetReleaser(releaser)
            .SetTarget(target)
            .SetBufferProps(buffs);
}
