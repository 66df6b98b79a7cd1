namespace Velkaris.Game.Tools;

/// <summary>The skill test bench. Space fires one device's skill from a test ship; R rebuilds that ship once it is gone.</summary>
public sealed class TestSkillManager : Behaviour
{
    private const int DroneSpeed = 100;

    private static readonly Vector3 Berth = new(-50, 0, 0);
    private static readonly Colour DroneTrail = new(1, 0.92f, 0.016f, 1);

    /// <summary>The template of the test ship, or of a drone, which only flies.</summary>
    public Node? mySpaceship;
    public Node? Target;

    /// <summary>The device's cells as "Column=value", with the columns and units of Device.xml.</summary>
    public string[] deviceColumns = [];

    /// <summary>The life of every part of the next test ship.</summary>
    public int coreBlood = 200;

    public Node? BulletEffect;
    public Node? TrailEffect;
    public Node? MuzzleEffect;
    public Node? HitEffect;
    public Node? AirExplosion;
    public Node? DestoryEffect;
    public Node? HaloEffect;
    public Node? BufferEffect;

    private readonly Device device = new();
    private Node? unit;
    private Core? core;

    /// <summary>Makes a test skill and hands it the effects to show.</summary>
    public static AbstractSkill Create(SkillFactory.SkillDef def, TestEffects effects)
    {
        var skill = def.Create();
        (skill as ITestSkill)?.Effects = effects;
        return skill;
    }

    public void CreateMyShip()
    {
        unit = mySpaceship?.Clone(Berth, Quaternion.Euler(0, 90, 0));
        unit.SetTag(TagUtility.Player, children: true);
        core = unit?.Get<Core>();
        var ship = TestShips.WithLife(coreBlood);
        if (core is not null)
        {
            core.Engine.Enabled = false;
            TestShips.Build(core, ship);
            core.ChangeState(ShipStatus.Idle);
        }
        else if (unit?.Get<UAVCore>() is { } uavCore)
        {
            ship.moveSpeed = DroneSpeed;
            uavCore.Build(ship, null, [], DroneTrail);
            uavCore.target = Target;
        }
    }

    /// <summary>Fires the device's skill. Drone launches, buff areas and the tactical kinds have no test skill.</summary>
    public void OnFire()
    {
        device.skill._enemyValidMask = UnitMask.Spaceship;
        if (!core.IsAlive())
        {
            return;
        }

        var ship = core.Node;
        var muzzle = ship.GetInChildren<Muzzle>()?.Node ?? ship;
        var (def, origin, target) = device.skill.type switch
        {
            SkillType.Projectile or SkillType.Rocket or SkillType.Beam or SkillType.GuideBeam =>
                (SkillFactory.CreateDef<TestVirtualSkill>(), muzzle, Target),
            SkillType.Shield => (SkillFactory.CreateDef<TestShieldSkill>(), ship, ship),
            SkillType.EMP => (SkillFactory.CreateDef<TestEMPSkill>(), ship, Node),
            SkillType.Halo => (SkillFactory.CreateDef<TestHaloSkill>(), ship, ship),
            SkillType.Obstacle => (SkillFactory.CreateDef<TestObstacleSkill>(), ship, ship),
            _ => (null, ship, null),
        };
        if (def is not null)
        {
            new DeviceCore(device).Describe(def, ship, muzzle, target, default).SetPosition(origin.Position).SetForward(origin.Forward);
            Create(def, new(BulletEffect, MuzzleEffect, TrailEffect, HitEffect, DestoryEffect, HaloEffect, BufferEffect, AirExplosion));
        }
    }

    /// <summary>Sets the target's lives, and those of the next test ship.</summary>
    public void SetBlood(int value)
    {
        if (unit.IsAlive() && Target.OrNull()?.Get<Core>() is { } target)
        {
            TestShips.SetLives(target.Properties.spaceship, value);
        }

        coreBlood = value;
    }

    protected override void OnCreate()
    {
        foreach (var cell in deviceColumns.Select(column => column.Split('=', 2, StringSplitOptions.TrimEntries)))
        {
            device.WriteValue(cell[0], cell.ElementAtOrDefault(1));
        }

        CreateMyShip();
    }

    protected override void OnUpdate()
    {
        if (Input.KeyDown(Key.Space) && core.IsAlive())
        {
            OnFire();
        }

        if (Input.KeyDown(Key.R) && !unit.IsAlive())
        {
            CreateMyShip();
        }
    }
}
