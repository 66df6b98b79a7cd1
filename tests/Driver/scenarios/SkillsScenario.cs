/*
 * Runs its trials one after another, each in a battle that Begin sets up with one player ship and
 * the targets that the trial needs. A trial lets the weapon shoot by itself or sets off a tactical
 * device through Fire, pictures the skill with Watch or Look, and then waits for its effect on the
 * life, speed or state of the ships. Play stores the session before the first trial, since the
 * helpers read it, and leaves the battle after each one.
 */
using Velkaris.Game.Battle;
using Velkaris.Game.Data;

namespace Velkaris.Driver;

/// <summary>Each kind of skill does its job, in a battle of its own between ships that carry nothing else.</summary>
public sealed class SkillsScenario : Scenario
{
    private const int FirstStage = 1;
    private const int Cruiser = 2000041;
    private const int Hulk = 2150051;

    private const int Cannon = 3000201;
    private const int PointDefence = 3000902;
    private const int Missile = 3000601;
    private const int Laser = 3000801;
    private const int IonBeam = 3001002;
    private const int Lance = 3001101;
    private const int SiegeGun = 3001202;
    private const int Torpedo = 3001301;
    private const int FighterBay = 3001401;
    private const int Shield = 3001601;
    private const int Emp = 3001702;
    private const int Corona = 3001903;
    private const int Booster = 3002001;
    private const int Asteroid = 3009101;

    private static readonly Vector3 Ahead = new(180, 0, 0);
    private static readonly Vector3 Abeam = new(0, 0, 180);

    private Session _game = null!;

    private static GameProxy Battle => GameProxy.Instance;

    /// <summary>
    /// Looked up at each use, so it is the ship of the battle now running; a trial must call Begin
    /// first.
    /// </summary>
    private Core Ship => _game.Fleet[0];

    private Core Foe => _game.Enemies[0];

    public override void Prepare(Session game) => game.SaveGraduate();

    public override void Play(Session game)
    {
        _game = game;
        game.WaitForTitle();
        Action[] trials =
        [
            ShellHitsTheNearSide, MissileHomes, PointDefenceStopsTorpedo, BeamHitsTheNearSide, GuidedBeamSlows, LancePierces,
            SiegeGunFiresAbeam, TorpedoBlasts, DronesReturn, ShieldBlocks, EmpSilences, HaloBurnsWithin, BuffWearsOff, ObstacleRams,
        ];
        foreach (var trial in trials)
        {
            trial();
            game.LeaveBattle();
        }
    }

    private static SPData Target(Vector3 at, params int[] devices) => StagedShips.Ship(Hulk, at, heading: 0).Moored().ArmedWith(devices);

    /// <summary>
    /// Any loss of life counts, however small.
    /// </summary>
    private static bool IsHurt(Core ship) => ship.Properties.LifeShare < 1;

    /// <summary>
    /// Searches the whole scene, whoever fired, and gives null while there is no such skill.
    /// </summary>
    private static T? Emitted<T>() where T : AbstractSkill => Scene.FindAll<T>().FirstOrDefault();

    /// <summary>
    /// Takes the first tactical device, so the ship must carry one.
    /// </summary>
    private static void Fire(Core ship) => Battle.Broadcast(FIGHT_MESSAGE.CORE_SKILL_FIRE, ship, ship.Device.TacticDeviceCores[0]);

    private void ShellHitsTheNearSide()
    {
        Begin([Cannon], Target(Ahead));
        Watch<CannonSkill>("projectile", after: 0.3f);
        CheckPortSideHit();
    }

    private void MissileHomes()
    {
        Begin([Missile], Target(Ahead * 1.5f));
        _game.WaitUntil(() => Emitted<CannonSkill>() is not null);
        // The target jumps 90 units sideways once the missile is in flight, so a hit within the
        // time limit shows that the missile follows it.
        Foe.Node.Position += Abeam / 2;
        Watch<CannonSkill>("rocket", after: 1.1f);
        _game.WaitUntil(() => IsHurt(Foe), seconds: 2);
    }

    private void PointDefenceStopsTorpedo()
    {
        Begin([PointDefence], Target(Ahead * 2, Torpedo));
        // The foe is given its target and releases the torpedo through its own device, since Fire
        // would only tell it to use its first tactical device.
        Foe.SetAiTarget(Ship.Node);
        Foe.Device.OnReleaseTacticSkill(SkillType.TacticalRocket);
        var torpedo = Watch<CannonSkill>("point-defence", after: 1.7f);
        // A torpedo that is gone while the ship has lost no life was stopped on its way.
        _game.WaitUntil(() => torpedo.IsGone);
        _game.Check(!IsHurt(Ship));
    }

    private void BeamHitsTheNearSide()
    {
        Begin([Laser], Target(Ahead));
        Watch<BeamSkill>("beam", after: 0.5f);
        CheckPortSideHit();
    }

    private void GuidedBeamSlows()
    {
        Begin([IonBeam], Target(Ahead));
        // The baseline for both waits: the speed must fall below it under the beam and return to
        // exactly this value afterwards.
        var speed = Foe.Properties.MoveSpeed;
        Watch<GuideBeamSkill>("guide-beam", after: 1);
        _game.WaitUntil(() => IsHurt(Foe) && Foe.Properties.MoveSpeed < speed, seconds: 1);
        // Holding fire ends the beam, so the slowing must wear off.
        Ship.Properties.isWeaponFire = false;
        _game.WaitUntil(() => Foe.Properties.MoveSpeed == speed);
    }

    private void LancePierces()
    {
        // The second target stands 324 units out, straight behind the first at 180, so only a shot
        // that goes through the first hurts both.
        Begin([Lance], Target(Ahead), Target(Ahead * 1.8f));
        Fire(Ship);
        Watch<PulseSkill>("tactical-beam", after: 1.8f);
        // The ship is still locked at this point of the shot, and must be released by the end of
        // the wait below.
        _game.Check(Ship.IsInState(ShipStatus.Lock));
        _game.WaitUntil(() => _game.Enemies.TrueForAll(IsHurt) && !Ship.IsInState(ShipStatus.Lock));
    }

    private void SiegeGunFiresAbeam()
    {
        // The target lies at a right angle to the ship's heading, so the gun must hit without the
        // target being in front.
        Begin([SiegeGun], Target(Abeam));
        Fire(Ship);
        Watch<CannonSkill>("tactical-projectile", after: 0.85f);
        _game.WaitUntil(() => IsHurt(Foe), seconds: 2);
    }

    private void TorpedoBlasts()
    {
        // The first is the aim, the second stands 35 units from it and the third 180, which
        // brackets the reach of the blast.
        Begin([Torpedo], Target(Ahead), Target(Ahead + Vector3.Right * 35), Target(Ahead + Abeam));
        Ship.SetAiTarget(Foe.Node);
        Fire(Ship);
        Watch<CannonSkill>("tactical-rocket", after: 1);
        _game.WaitUntil(() => IsHurt(Foe));
        Look("blast", after: 0.15f);
        _game.Check(IsHurt(_game.Enemies[1]) && !IsHurt(_game.Enemies[2]), "the blast reaches the neighbour only");
    }

    private void DronesReturn()
    {
        Begin([FighterBay], Target(Ahead));
        var bay = Ship.Device.TacticDeviceCores[0];
        Fire(Ship);
        _game.WaitUntil(() => IsHurt(Foe));
        Look("drones", after: 1);
        // Every drone must be back within the skill's lifetime, with 15 seconds more for the
        // flight home.
        _game.WaitUntil(() => Ship.Device.UavRecycleCount == bay.device.skill.uavNumb, seconds: bay.device.skill.lifeTime + 15);
        // Only then is the bay checked for being ready again, with no drone still counted as out.
        _game.WaitUntil(() => bay.canUse && Ship.Device.OnGetUAVCount() == 0, seconds: bay.coolDown + 1);
    }

    private void ShieldBlocks()
    {
        Begin([Shield], Target(Ahead, Cannon, Laser));
        Fire(Ship);
        // Read with no wait, so the shield must exist as soon as the broadcast returns.
        var shield = Emitted<ShieldSkill>()!;
        // A shield that has lost over a fifth of its life has taken real fire, which gives the
        // check of the unhurt ship its meaning.
        _game.WaitUntil(() => shield.Life < shield.Data.life * 0.8f);
        Look("shield", after: 0.05f);
        _game.Check(!IsHurt(Ship));
        _game.WaitUntil(() => shield.IsGone, seconds: shield.Data.lifeTime);
        // Once the shield is gone the same guns must hurt the ship, which proves that they could
        // reach it.
        _game.WaitUntil(() => IsHurt(Ship));
    }

    private void EmpSilences()
    {
        Begin([Emp], Target(Ahead), Target(Ahead * 2));
        Fire(Ship);
        Watch<EMPSkill>("emp", after: 0.5f);
        // The weapons must go off and then come back on, so the order of these two waits matters.
        _game.WaitUntil(() => IsHurt(Foe) && !Foe.Properties.isWeaponFire);
        _game.WaitUntil(() => Foe.Properties.isWeaponFire);
        _game.Check(!IsHurt(_game.Enemies[1]) && !IsHurt(Ship), "the wave spares its owner and ends at its range");
    }

    private void HaloBurnsWithin()
    {
        // At 126 and 270 units, the targets stand on either side of the halo's edge.
        Begin([Corona], Target(Ahead * 0.7f), Target(Ahead * 1.5f));
        Fire(Ship);
        var halo = Watch<HaloSkill>("halo", after: 2);
        _game.WaitUntil(() => halo.IsGone, seconds: halo.Data.haloDuration);
        _game.Check(IsHurt(Foe) && !IsHurt(_game.Enemies[1]) && !IsHurt(Ship));
    }

    private void BuffWearsOff()
    {
        Begin([Booster], Target(Ahead));
        Fire(Ship);
        Look("buff", after: 0.5f);
        // The foe's value must stay at zero, as the buff is for its owner alone.
        _game.Check(Ship.Properties.bufferProperties.kineticHurtPercent > 0 && Foe.Properties.bufferProperties.kineticHurtPercent == 0);
        _game.WaitUntil(() => Ship.Properties.bufferProperties.kineticHurtPercent == 0, seconds: 20);
    }

    private void ObstacleRams()
    {
        // Placed 90 units to the side with no scatter and a probability of 1, so that the rock
        // turns up in the same place in each run.
        var rock = new SKData(DataManager.Instance.OnGetDevice(Asteroid)!) { position = -Abeam / 2, randomXZ = 0, randomAngleY = 0, probability = 1 };
        // Neither ship carries a device, so damage to the player's ship comes from the rock.
        Begin([], [Target(Ahead)], [rock]);
        var obstacle = Watch<ObstacleSkill>("obstacle", after: 0.5f);
        _game.WaitUntil(() => obstacle.IsGone);
        _game.Check(IsHurt(Ship));
    }

    private void Begin(int[] devices, params SPData[] foes) => Begin(devices, foes, obstacles: []);

    /// <summary>The player's cruiser stands at the origin and faces +x, so a target <see cref="Ahead"/> shows it its port side.</summary>
    private void Begin(int[] devices, SPData[] foes, List<SKData> obstacles)
    {
        _game.EnterBattle(FirstStage, data =>
        {
            data.playerDatas = [StagedShips.Ship(Cruiser, default, heading: 90).Moored().ArmedWith(devices)];
            data.Oppose(foes);
            data.obstacleDatas = obstacles;
        });
        // Trials measure their distances from the origin, and the camera's focus below is halfway
        // to the foe only if the ship stands there.
        Ship.Node.Position = Vector3.Zero;
        Battle.UIReqeustBeginGame();
        var camera = FightCameraController.Instance!;
        camera.SetFocus(Foe.Node.Position / 2);
        // A fifth of the way from the range's X to its Y.
        camera.zoom = Maths.Lerp(camera.zoomRange.X, camera.zoomRange.Y, 0.2f);
        _game.Seconds(0.5f);
    }

    /// <summary>
    /// Returns the skill found before the picture, so that the caller can follow that same one
    /// until it is gone.
    /// </summary>
    private T Watch<T>(string picture, float after) where T : AbstractSkill
    {
        _game.WaitUntil(() => Emitted<T>() is not null);
        var skill = Emitted<T>()!;
        Look(picture, after);
        return skill;
    }

    private void Look(string picture, float after)
    {
        _game.Seconds(after);
        _game.Shot(picture);
    }

    private void CheckPortSideHit()
    {
        var hull = Foe.Properties.spaceship;
        // Waits for the left wing to lose life; the right must still be whole then, or the hit
        // came through or from the wrong side.
        _game.WaitUntil(() => hull.currentLeftWingLife < hull.LeftWingLife);
        _game.Check(IsHurt(Foe) && hull.currentRightWingLife == hull.RightWingLife);
    }
}
