/*
 * Gives battle tests a running game and the means to fill it. The constructor starts the app in a
 * temporary folder and marks an empty battle as playing; Dispose shuts it down and fails the test
 * if errors are left. Fit and Bay make devices, Ship and Carrier put them on ships, and Run and
 * RunUntil advance the frames. Ships are entered in the shared Record as well as in the scene, so
 * both must agree.
 */
using Velkaris.Game.Battle;
using Velkaris.Game.Data;
using Velkaris.Game.Shell;

namespace Velkaris.Game.Tests.Battle;

/// <summary>An empty battle in play, with plain ships made in code. A logged error fails the test.</summary>
public abstract class ProvingGround : IDisposable
{
    protected const int FullLife = 100;
    protected const int WingLife = 20;
    protected const int HullLength = 20;
    protected const int TopSpeed = 30;
    private const string DroneModel = "drone";

    protected static readonly Vector3 Area = new(2000, 0, 2000);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velkaris-battle");

    protected ProvingGround()
    {
        App.Start(new LaunchSettings(_folder.FullName) { Seed = 1 });
        Log.Written += Note;
        GameProxy.Instance.onClearGameData();
        (Record.isPlaying, Record.warRange) = (true, Area);
        (FightDefines.JumperAnimationTime, FightDefines.ShipPairAddtionCD) = (2, 0);
    }

    protected static GameData Record => GameProxy.Instance.Record;

    /// <summary>
    /// A test that provokes an error on purpose has to remove it from here before it ends.
    /// </summary>
    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        // Stopping comes before unsubscribing so that errors logged during shutdown count too. The
        // assertion comes last, so a failure does not skip the cleanup.
        App.Stop();
        Log.Written -= Note;
        _folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Rounds up to whole frames, so at least the time asked for goes by.
    /// </summary>
    protected static void Run(float seconds) => FrameLoop.Run(Maths.CeilToInt(seconds * App.TargetFrameRate));

    /// <summary>
    /// The condition is tested before the first frame, so one that already holds costs no time. The
    /// limit is in game time, not real time.
    /// </summary>
    protected static void RunUntil(Func<bool> condition, float seconds)
    {
        for (var deadline = Time.Now + seconds; !condition(); FrameLoop.Run())
        {
            Assert.True(Time.Now < deadline, $"The condition did not hold within {seconds} s.");
        }
    }

    protected static Spaceship Definition(SpaceshipType shipClass = SpaceshipType.frigate, int speed = TopSpeed)
    {
        // Part lives are given in millionths of the core life: 20 * 1,000,000 / 100 = 200,000,
        // which stands for 20 of 100.
        const int Share = WingLife * 1_000_000 / FullLife;
        var ship = new Spaceship
        {
            subType = (int)shipClass,
            CoreLife = FullLife,
            BowLife = Share,
            PoopLife = Share,
            LeftWingLife = Share,
            RightWingLife = Share,
            moveSpeed = speed,
            roteSpeed = 45,
            arroundRadius = 30,
            RadarArea = 600,
        };
        ship.OnInitCurrentValue();
        ship.Energy = ship.currentEnergy = 100;
        return ship;
    }

    /// <summary>A ship facing +z, with a mount and a muzzle on each part.</summary>
    protected static Core Ship(string camp = TagUtility.Player, Vector3 at = default, Spaceship? definition = null,
        params DeviceCore[] devices)
    {
        // The root stays inactive until its parts, volume and tag are in place, so that nothing
        // starts on a half-made ship.
        var root = new Node("Ship") { Active = false, Layer = LayerManager.spaceshipLayer, Position = at };
        root.Add<BoxVolume>().Size = new Vector3(8, 4, HullLength);
        // Mounts are numbered by SpaceshipPart, with RightWing as the last; tests rely on these
        // names.
        for (var part = 0; part <= (int)SpaceshipPart.RightWing; part++)
        {
            var mount = new Node($"Mount{part}", root);
            mount.Add<WeaponController>().angle = 90;
            new Node("Muzzle", mount).Add<Muzzle>().batterTypeList = [SkillType.Projectile];
        }

        var core = root.Add<Core>();
        (core.frontObj, core.backObj) = (new Node("Bow", root), new Node("Stern", root));
        (core.leftObj, core.rightObj) = (new Node("Port", root), new Node("Starboard", root));
        core.bigBang.delayTime = 1;
        HelpTools.SetTag(root, camp);
        root.Active = true;

        // The device list is copied but its DeviceCore objects are shared with the caller. A camp
        // that is neither player nor enemy is filed with the neutral ships.
        var record = new SPData(definition ?? Definition()) { deviceCores = [.. devices] };
        (camp == TagUtility.Player ? Record.playerDatas : camp == TagUtility.Enemy ? Record.pvpDatas : Record.neutralDatas).Add(record);
        core.Build(record, Area);
        return core;
    }

    /// <summary>A device that is ready at once, never misses and reaches from 0 to 200.</summary>
    protected static DeviceCore Fit(SkillType type, bool tactical = false, Action<Device>? tune = null)
    {
        var device = new Device { subType = (int)type, skillNumb = 99, tacticalMarking = tactical, name = type.ToString() };
        // A preCoolDown equal to the coolDown of 2 is what makes the device ready at the start.
        var skill = device.skill;
        (skill.type, skill.coolDown, skill.preCoolDown, skill.maxShootRange) = (type, 2, 2, 200);
        (skill.hitRate, skill.daDcoefficient) = (1, DaDcoefficientType.Fixed);
        (skill.attackMask, skill._enemyValidMask) = (UnitMask.SpaceshipNoUav, UnitMask.Spaceship);
        // Tuning has to run before the DeviceCore is built from the device, so that the core
        // starts from the tuned values.
        tune?.Invoke(device);
        return new DeviceCore(device);
    }

    /// <summary>A drone bay that launches that many drones, each living that long.</summary>
    protected static DeviceCore Bay(int drones, float lifeTime)
    {
        var bay = Fit(SkillType.Uav, tactical: true, device =>
            (device.energyCost, device.skill.uavNumb, device.skill.lifeTime) = (10, drones, lifeTime));
        bay.uav = new SPData(Definition(SpaceshipType.unmannedPlane, speed: 60));
        // The model name is also the pool's name, by which Carrier makes the drones available.
        bay.uav.spaceship.model = DroneModel;
        return bay;
    }

    /// <summary>A player's ship with these bays, whose drones come from a pool made ready for it.</summary>
    protected static Core Carrier(params DeviceCore[] bays)
    {
        var model = new Node(DroneModel) { Active = false, Layer = LayerManager.uavLayer };
        model.Add<UAVEngine>();
        model.Add<UAVRadar>();
        model.Add<UAVCore>();
        var muzzle = new Node("Gun", model).Add<UAVMuzzle>();
        (muzzle.angle, muzzle.batterTypeList) = (240, [SkillType.Projectile]);
        // One copy is preloaded even for bays that launch several drones, so the pool has to grow
        // at launch. Waiting for it here lets a test release drones straight away.
        PoolManager.Instance.PreLoad(DroneModel, 1, model);
        RunUntil(() => PoolManager.Instance.IsFinished, seconds: 1);
        return Ship(devices: bays);
    }

    private void Note(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            Errors.Add(message);
        }
    }
}
