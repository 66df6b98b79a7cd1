/*
 * Plays short battles to check what fitted devices do: guns firing, tactics releasing, bays
 * launching drones. A test makes devices with Fit or Bay and hands them to Ship or Carrier. It
 * then sets a ship state or releases a tactic directly, and steps the game with Run or RunUntil.
 * The ship works with the same DeviceCore objects that the test holds, so uses and cool-downs are
 * read straight from them afterwards.
 */
using Velkaris.Game.Battle;
using Velkaris.Game.Data;

namespace Velkaris.Game.Tests.Battle;

public sealed class DeviceTests : ProvingGround
{
    [Theory]
    [InlineData(TagUtility.Enemy, 200, true)]
    [InlineData(TagUtility.Enemy, 201, false)]
    [InlineData(TagUtility.Neutral, 100, false)]
    public void Guns_fire_at_enemies_up_to_the_edge_of_their_range(string camp, float distance, bool fires)
    {
        var gun = Fit(SkillType.Projectile);
        Ship(devices: gun).ChangeState(ShipStatus.AI);
        Ship(camp, new(0, 0, distance));

        // The gun is ready at once and then cools for 2 s, so 1.5 s leaves time for a single shot:
        // 99 uses become 98.
        Run(1.5f);

        Assert.Equal(fires ? 98 : 99, gun.surplus);
    }

    /// <summary>
    /// Both guns could fire more often in 12 s than they may. The first spends 100 energy in two
    /// shots of 50, leaving 97 uses; the second stops after its three. The common range then drops
    /// from 400 to 200, since a gun without uses no longer counts but one without energy does.
    /// </summary>
    [Fact]
    public void A_gun_stops_when_its_energy_or_its_uses_run_out()
    {
        var thirsty = Fit(SkillType.Projectile, tune: gun => gun.energyCost = 50);
        var scarce = Fit(SkillType.Projectile, tune: gun => (gun.skillNumb, gun.skill.maxShootRange) = (3, 400));
        var ship = Ship(devices: [thirsty, scarce]);
        Ship(TagUtility.Enemy, new(0, 0, 100));
        ship.ChangeState(ShipStatus.AI);
        Assert.Equal(400, ship.Device.GetCommonMaxWeaponRange());

        Run(12);

        Assert.Equal((97, 0), (thirsty.surplus, scarce.surplus));
        Assert.Equal((0, 100), (ship.Properties.spaceship.currentEnergy, Record.playerDatas[0].totalEnergyConsume));
        Assert.Equal(200, ship.Device.GetCommonMaxWeaponRange());
    }

    [Fact]
    public void An_idle_ship_cools_its_tactics_and_regains_energy_but_charges_no_guns()
    {
        // With preCoolDown at 0 both devices start with their full 2 s to wait. After 2.5 s idle
        // the tactic is ready, while the gun's timer still stands at 2.
        var gun = Fit(SkillType.Projectile, tune: device => device.skill.preCoolDown = 0);
        var tactic = Fit(SkillType.Shield, tactical: true, device => device.skill.preCoolDown = 0);
        var ship = Ship(devices: [gun, tactic]);
        (ship.Properties.spaceship.currentEnergy, ship.Properties.spaceship.EnergyRecover) = (85, 10);
        ship.ChangeState(ShipStatus.Idle);

        Run(2.5f);

        Assert.Equal((2, true, 100), (gun.currentCoolDownTimer, tactic.canUse, ship.Properties.spaceship.currentEnergy));
    }

    /// <summary>
    /// The ship stands at the origin facing +z, so a positive x lies to its right, where Mount4 is,
    /// and a negative x to its left, at Mount3. At 300 the target is beyond the reach of 200 and no
    /// mount is given; launch type None gives the ship's own root node.
    /// </summary>
    [Theory]
    [InlineData(TacticalLaunchType.Line, 100, "Mount1")]
    [InlineData(TacticalLaunchType.Sides, 100, "Mount4")]
    [InlineData(TacticalLaunchType.Sides, -100, "Mount3")]
    [InlineData(TacticalLaunchType.RangeNone, -100, "Mount3")]
    [InlineData(TacticalLaunchType.RangeNone, 300, null)]
    [InlineData(TacticalLaunchType.None, 100, "Ship")]
    public void A_tactic_launches_from_the_mount_that_suits_it(TacticalLaunchType launch, float enemyX, string? expected)
    {
        var tactic = Fit(SkillType.TacticalRocket, tactical: true, device => device.tacticalLaunchType = launch);
        var ship = Ship(devices: tactic);
        Node? target = Ship(TagUtility.Enemy, new(enemyX, 0, 0)).Node;
        ship.ChangeState(ShipStatus.AI);
        Run(1.5f);

        Assert.Equal(expected, ship.Device.OnGetReleaseObject(tactic.device, ref target)?.Name);
    }

    [Fact]
    public void A_released_shield_is_listed_until_it_ends()
    {
        var ship = Ship(devices: Fit(SkillType.Shield, tactical: true, device => (device.skill.life, device.skill.lifeTime) = (50, 1)));

        ship.Device.OnReleaseTacticSkill(SkillType.Shield);

        Assert.NotNull(ship.OnGetLastShieldObject());
        RunUntil(() => ship.OnGetLastShieldObject() is null, seconds: 3);
    }

    [Fact]
    public void Each_bay_recharges_when_its_own_drones_are_gone_and_faster_for_those_that_came_home()
    {
        var (first, second) = (Bay(drones: 2, lifeTime: 3), Bay(drones: 3, lifeTime: 60));
        var carrier = Carrier(first, second);
        var deck = carrier.Device;

        deck.OnReleaseTacticSkill(SkillType.Uav);
        Assert.Equal(2, deck.OnGetUAVCount());

        // One of the two drones is shot down, and the other ends by its 3 s lifetime. The lost
        // drone stays in the count until its bay is done, hence 5 after the second launch and 3
        // once the first bay is empty.
        deck.GetUAVs()[0].Get<UAVCore>()!.ApplyDamage(null, FullLife);
        RunUntil(() => deck.OnGetUAVDestroyCount() == 1, seconds: 1);
        deck.OnReleaseTacticSkill(SkillType.Uav);
        Assert.Equal(5, deck.OnGetUAVCount());

        RunUntil(() => deck.OnGetUAVCount() == 3, seconds: 15);
        Assert.Equal(first.coolDown * 1.5f, first.currentCoolDownTimer, tolerance: 0.1f);
        // The second bay's timer has not moved from 2 + 60 = 62, because its drones are still out.
        Assert.Equal(second.coolDown + 60, second.currentCoolDownTimer);
    }

    [Fact]
    public void Drones_attack_the_nearest_enemy_and_fall_once_they_have_neither_target_nor_carrier()
    {
        var bay = Bay(drones: 1, lifeTime: 60);
        var gun = Fit(SkillType.Projectile);
        // The gun must be in the bay's drone record before the launch; its falling uses then show
        // that the drone has fired.
        bay.uav!.deviceCores.Add(gun);
        var carrier = Carrier(bay);
        Ship(TagUtility.Enemy, new(0, 0, -500));
        var near = Ship(TagUtility.Enemy, new(300, 0, 0));

        carrier.Device.OnReleaseTacticSkill(SkillType.Uav);
        var drone = carrier.Device.GetUAVs()[0].Get<UAVCore>()!;
        RunUntil(() => gun.surplus < 99, seconds: 15);
        Assert.Same(near.Node, drone.target);

        carrier.ApplyDamage(null, FullLife, null);
        Run(2);
        Assert.False(drone.IsDead);
        // The enemy at z = -500 is still alive here, yet the drone is expected to fall.
        near.ApplyDamage(null, FullLife, null);
        RunUntil(() => !drone.IsAlive(), seconds: 3);
    }

    [Fact]
    public void A_launch_that_places_no_drone_costs_nothing()
    {
        var bay = Bay(drones: 2, lifeTime: 3);
        // A plain Ship is used instead of Carrier, so no pool holds the drone model and the launch
        // finds nothing to place.
        var carrier = Ship(devices: bay);

        carrier.Device.OnReleaseTacticSkill(SkillType.Uav);

        Assert.Equal((99, true, 100), (bay.surplus, bay.canUse, carrier.Properties.spaceship.currentEnergy));
    }
}
