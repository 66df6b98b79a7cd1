/*
 * Sorts the fitted devices into common and tactical ones and runs both from OnUpdate. A common
 * device charges in m_comDeviceCores, waits in m_comProducedDeviceCores, and leaves that queue
 * when OnGetSkill hands it to a muzzle, after which it charges again. Initialize has to come
 * first, since it fills the lists and works out the ranges.
 */
namespace Velkaris.Game.Battle;

/// <summary>Runs a ship's fitted devices: charges the common ones for its muzzles, times the tactical ones and restores energy.</summary>
public sealed partial class DeviceController : Behaviour
{
    private const float EnergyRecoverPeriod = 1;

    private static readonly DeviceCoreComparer m_deviceCoreComparer = DeviceCoreComparer.Default;
    private static readonly RangeReverseComparer m_rangeReverseComparer = RangeReverseComparer.Default;

    private readonly List<DeviceCore> m_comDeviceCores = [];
    private readonly List<DeviceCore> m_tacticDeviceCores = [];

    /// <summary>Common devices that are charged and wait for a muzzle, the longest waiting first.</summary>
    private readonly List<DeviceCore> m_comProducedDeviceCores = [];
    private Core? core;
    private float m_maxCommonRange;
    private float m_minCommonRange;
    private float m_maxTacticRange;
    private float m_maxRadarRadius;
    private float energyRecoverTimer;

    /// <summary>Whether the common devices charge. The ship's status decides.</summary>
    [Transient]
    public bool CanProduceCommonDevice { get; set; }

    public List<DeviceCore> TacticDeviceCores => m_tacticDeviceCores;

    public float GetCommonMaxWeaponRange() => m_maxCommonRange;

    public float GetCommonMinWeaponRange() => m_minCommonRange;

    public float GetMaxRadarRadius() => m_maxRadarRadius;

    /// <summary>
    /// The lists are added to and not cleared, so a second call would enter the devices twice.
    /// </summary>
    public void Initialize(Core ship, float radarArea, List<DeviceCore> list)
    {
        core = ship;
        foreach (var deviceCore in list.Order(m_deviceCoreComparer))
        {
            (deviceCore.device.tacticalMarking ? m_tacticDeviceCores : m_comDeviceCores).Add(deviceCore);
        }

        RefreshCommonRange();
        m_maxTacticRange = LongestRange(m_tacticDeviceCores);
        // The radar covers the longest weapon even where its own area is smaller: ranges of 300
        // and 500 with an area of 400 give 500.
        m_maxRadarRadius = MathF.Max(MathF.Max(m_maxCommonRange, m_maxTacticRange), radarArea);
    }

    /// <summary>Hands a muzzle the first charged device that fits it, can be paid for and has a target, and spends it.</summary>
    public DeviceCore? OnGetSkill(SkillType[] batteryKinds, ScanResult scan, ref Node? target)
    {
        for (var i = 0; i < m_comProducedDeviceCores.Count; i++)
        {
            var charged = m_comProducedDeviceCores[i];
            // A device that fails a test keeps its place and the search moves on, so one without a
            // target does not block those behind it.
            if (!charged.canEnergy(core) || !charged.Fits(batteryKinds)
                || scan.FindTarget(charged.device.skill, this, measureFrom: null) is not { } found)
            {
                continue;
            }

            target = found;
            m_comProducedDeviceCores.RemoveAt(i);
            charged.release();
            charged.costEnergy(core);
            // The ranges cover only devices with uses left, so they change just when the last use
            // is spent.
            if (!charged.checkUseage)
            {
                RefreshCommonRange();
            }

            return charged;
        }

        return null;
    }

    protected override void OnUpdate()
    {
        var dt = FightTime.deltaTime;
        CoolTacticalDevices(dt);
        if (CanProduceCommonDevice)
        {
            ChargeCommonDevices(dt);
        }

        RecoverEnergy(dt);
    }

    private void ChargeCommonDevices(float dt)
    {
        foreach (var deviceCore in m_comDeviceCores)
        {
            // A waiting device does not charge further, so each holds at most one charge.
            if (m_comProducedDeviceCores.Contains(deviceCore))
            {
                continue;
            }

            deviceCore.update(dt);
            if (deviceCore.canUse)
            {
                // The next cooldown is set now but starts to run only once a muzzle has taken the
                // device.
                deviceCore.resetCoolDown(deviceCore.coolDown);
                m_comProducedDeviceCores.Add(deviceCore);
            }
        }
    }

    private void RecoverEnergy(float dt)
    {
        energyRecoverTimer += dt;
        // Energy comes in steps, one each time the timer passes the period, and not in fractions
        // per frame.
        if (energyRecoverTimer <= EnergyRecoverPeriod)
        {
            return;
        }

        energyRecoverTimer = 0;
        if (core.IsLiving())
        {
            var ship = core.Properties.spaceship;
            // The result is held between 0 and the ship's full energy: 95 + 10 with a maximum of
            // 100 gives 100.
            ship.currentEnergy = Math.Max(Math.Min(ship.currentEnergy + ship.EnergyRecover, ship.Energy), 0);
        }
    }

    private void RefreshCommonRange()
    {
        var usable = m_comDeviceCores.FindAll(deviceCore => deviceCore.checkUseage);
        m_maxCommonRange = LongestRange(usable);
        // With no usable device left, both ranges fall to 0.
        m_minCommonRange = usable.Select(deviceCore => deviceCore.device.skill.minShootRange).DefaultIfEmpty().Min();
    }

    /// <summary>
    /// The first element is taken as the longest, so the comparer must sort in descending order.
    /// </summary>
    private static int LongestRange(List<DeviceCore> cores) =>
        cores.Select(deviceCore => deviceCore.device.skill.maxShootRange).Order(m_rangeReverseComparer).FirstOrDefault();
}
