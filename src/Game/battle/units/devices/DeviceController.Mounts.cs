namespace Velkaris.Game.Battle;

// The ship's weapon mounts: their order, their timings and queries by part.
public sealed partial class DeviceController
{
    private const float MinWeaponRefresh = 0.25f;
    private const float MaxWeaponRefresh = 0.55f;

    /// <summary>One order for all ships; each sort sets its target first.</summary>
    private static readonly WeaponComparer m_weaponComparer = WeaponComparer.Default;

    private readonly List<WeaponController> m_weaponControllers = [];
    private float m_weaponRefresh;
    private float m_weaponRefreshTime;

    /// <summary>The firing arc of a part's mount in degrees; 0 when the part has none.</summary>
    public float GetWeaponControllerRange(SpaceshipPart part) => MountOf(part)?.angle ?? 0;

    /// <summary>Whether the part's mount saw an enemy ship in its arc at its last scan.</summary>
    public bool HasWeaponContrllerTarget(SpaceshipPart part) => MountOf(part)?.Scan.enemyCores.Count > 0;

    /// <summary>Steps every mount. The one nearest the target goes first, and so has first pick of the charged devices.</summary>
    public void AutoUpdateWeaponController()
    {
        if (core is null)
        {
            return;
        }

        m_weaponRefreshTime += FightTime.deltaTime;
        if (m_weaponRefreshTime > m_weaponRefresh)
        {
            m_weaponRefreshTime = 0;
            if (core.GetTarget() is { } target)
            {
                m_weaponComparer.Set(target, invert: false);
                m_weaponControllers.Sort(m_weaponComparer);
            }
        }

        foreach (var mount in m_weaponControllers)
        {
            mount.OrNull()?.OnUpdate(core);
        }
    }

    /// <summary>Sets each mount's pace: slower when it does not bear on the target, and slower still on a destroyed part.</summary>
    public void SetWeaponTimes(Spaceship sp)
    {
        foreach (var mount in m_weaponControllers)
        {
            if (!mount.IsAlive())
            {
                continue;
            }

            var (cd, life) = mount.Part switch
            {
                SpaceshipPart.Bow => (sp.FrontMuzzleCd, sp.currentBowLife),
                SpaceshipPart.Poop => (sp.BackMuzzleCd, sp.currentPoopLife),
                SpaceshipPart.LeftWing => (sp.LeftMuzzleCd, sp.currentLeftWingLife),
                SpaceshipPart.RightWing => (sp.RightMuzzleCd, sp.currentRightWingLife),
                _ => (sp.CoreMuzzleCd, sp.currentCoreLife),
            };
            cd += mount.IncludeTarget ? 0 : FightDefines.ShipPairAddtionCD;
            cd += life > 0 ? 0 : FightDefines.ShipPairDeadCD;
            mount.SetMuzzles(cd, sp.MuzzleRadarCycle);
        }
    }

    protected override void OnCreate()
    {
        m_weaponRefresh = Dice.Play.Range(MinWeaponRefresh, MaxWeaponRefresh);
        m_weaponControllers.AddRange(Node.GetAllInChildren<WeaponController>(includeInactive: true));
    }

    private WeaponController? MountOf(SpaceshipPart part)
    {
        foreach (var mount in m_weaponControllers)
        {
            if (mount.IsAlive() && mount.Part == part)
            {
                return mount;
            }
        }

        return null;
    }
}
