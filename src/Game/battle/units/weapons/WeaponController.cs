/*
 * Finds what lies in one mount's firing arc and lets its muzzles shoot at it. OnUpdate counts
 * time, runs ScanArc when a scan is both due and granted, and then updates the muzzles, which read
 * the result through Scan and work from the last one in between. ScanArc takes its contacts from
 * the ship's radar and measures them from the ship's position, along the side that the mount
 * faces. The turn counter is shared by all mounts, so whether one may scan depends on the requests
 * of the others.
 */
namespace Velkaris.Game.Battle;

/// <summary>A weapon mount, whose name ends in its part's digit. It scans its firing arc and drives its muzzles.</summary>
public sealed class WeaponController : Behaviour
{
    private const int MAXUSAGE = 2;
    private const float MinInterval = 0.1f;
    private const float MaxInterval = 1;

    /// <summary>Refuses every other scan that falls due, over all ships, so that they do not pile up in one frame.</summary>
    private static int usageCounter;

    /// <summary>The full firing arc in degrees.</summary>
    public int angle = 120;

    /// <summary>Seconds between scans.</summary>
    public float interval = 0.15f;

    private readonly ScanResult scan = new();
    private readonly List<Muzzle> muzzles = [];
    private Tactical? currentTactical;
    private SpaceshipPart spaceshipPart = SpaceshipPart.Core;
    private WeaponDir weaponDir;
    private float curIntervalTimer;
    private bool includeTarget;
    private float halfAngle;
    private float _halfArcCosine;

    public SpaceshipPart Part => spaceshipPart;

    /// <summary>Whether the ship's target lay in the arc when a scan last saw one.</summary>
    public bool IncludeTarget => includeTarget;

    public ScanResult Scan => scan;

    /// <summary>Where tactical skills leave this mount.</summary>
    public Node GetTactical() => currentTactical.OrNull()?.Node ?? Node;

    /// <summary>
    /// Distances are measured from the mount here, whereas the scan took them from the ship's
    /// position. A mount with no DeviceController above it gets null.
    /// </summary>
    public Node? GetValideTarget(Device device) =>
        Node.GetInParent<DeviceController>() is { } ship ? scan.FindTarget(device.skill, ship, measureFrom: Node) : null;

    /// <summary>Both are directions of length 1.</summary>
    private bool InRange(Vector3 fwd, Vector3 toMuzzleNormal) => Vector3.Dot(fwd, toMuzzleNormal) > _halfArcCosine;

    public void SetMuzzles(float cd, float invertal)
    {
        // An interval of 0.02 becomes 0.1 and one of 3 becomes 1; the cooldown is passed on
        // unclamped.
        interval = Math.Clamp(invertal, MinInterval, MaxInterval);
        foreach (var muzzle in muzzles)
        {
            muzzle.SetTimes(cd);
        }
    }

    public void OnUpdate(Core core)
    {
        curIntervalTimer += FightTime.deltaTime;
        // TakeTurn has to stay second, because each call advances the shared counter. A refused
        // mount keeps its timer and asks again at the next update.
        if (curIntervalTimer > interval && TakeTurn())
        {
            curIntervalTimer = 0;
            ScanArc(core);
        }

        foreach (var muzzle in muzzles)
        {
            muzzle.OnUpdate(this, core);
        }
    }

    /// <summary>
    /// The last character of the node's name sets part and facing: a name ending in 3 gives
    /// LeftWing and Left, and an ending other than 1 to 4 gives Core and Forward. Renaming the node
    /// therefore changes its arc.
    /// </summary>
    protected override void OnCreate()
    {
        muzzles.AddRange(Node.GetAllInChildren<Muzzle>(includeInactive: true));
        currentTactical = Node.GetInChildren<Tactical>();
        (spaceshipPart, weaponDir) = Node.Name.LastOrDefault() switch
        {
            '1' => (SpaceshipPart.Bow, WeaponDir.Forward),
            '2' => (SpaceshipPart.Poop, WeaponDir.Back),
            '3' => (SpaceshipPart.LeftWing, WeaponDir.Left),
            '4' => (SpaceshipPart.RightWing, WeaponDir.Right),
            _ => (SpaceshipPart.Core, WeaponDir.Forward),
        };
    }

    private static bool TakeTurn()
    {
        // From 0, the first request is refused and moves the counter to 1; the second is granted
        // and moves it back to 0.
        var granted = usageCounter != 0;
        usageCounter = (usageCounter + 1) % MAXUSAGE;
        return granted;
    }

    private void ScanArc(Core core)
    {
        scan.Clear();
        halfAngle = angle * 0.5f;
        // An angle of 120 gives a half of 60 degrees and a cosine of 0.5, so a contact is in the
        // arc when its dot product exceeds 0.5. Working it out at each scan lets a changed angle
        // take effect.
        _halfArcCosine = MathF.Cos(halfAngle * Maths.DegToRad);
        var origin = core.Node.Position;
        var facing = weaponDir.On(core.Node).Normalized;

        // The ship's own target goes first, so that it wins whenever it qualifies.
        var target = core.GetTarget();
        if (target.IsShip() && target.ActiveInTree && target.Get<Core>() is { IsDead: false } targetShip)
        {
            includeTarget = TryAdd(targetShip, scan.enemyCores, origin, facing);
        }

        var radar = core.Radar;
        // The ship's own target may be listed a second time here; FindTarget stops at the first
        // match, so the repeat does not alter its choice.
        AddAll(radar.GetEnemySpaceShips(), scan.enemyCores, origin, facing);
        AddAll(radar.GetEnemyUAVShips(), scan.enemyUavCores, origin, facing);
        AddAll(radar.GetEnemySkills(), scan.enemySkills, origin, facing);
        AddAll(radar.GetOwnSpaceShips(), scan.friendlyCores, origin, facing);
        AddAll(radar.GetOwnUAVShips(), scan.friendlyUavCores, origin, facing);
        AddAll(radar.GetOwnSkills(), scan.friendlySkills, origin, facing);
    }

    private void AddAll<T>(List<T> contacts, List<AttackInfo<T>> inArc, Vector3 origin, Vector3 facing) where T : Component
    {
        foreach (var contact in contacts)
        {
            // Contacts that are not an ICore, such as skills, have no death flag to test and pass
            // the last condition.
            if (contact.IsAlive() && contact.Node.ActiveInTree && contact is not ICore { IsDead: true })
            {
                TryAdd(contact, inArc, origin, facing);
            }
        }
    }

    private bool TryAdd<T>(T contact, List<AttackInfo<T>> inArc, Vector3 origin, Vector3 facing) where T : Component
    {
        var toContact = contact.Node.Position - origin;
        var distance = toContact.Length();
        // At distance 0 there is no direction to test and the division would give NaN, so the
        // contact counts as inside the arc.
        if (distance > 0 && !InRange(facing, toContact / distance))
        {
            return false;
        }

        inArc.Add(new AttackInfo<T>(contact, distance));
        return true;
    }
}
