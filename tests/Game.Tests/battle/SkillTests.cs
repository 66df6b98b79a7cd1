/*
 * Checks single rules of skills: hits, range, valid targets, strafing, fans and death waits.
 * Release fires a pooled bullet into a running battle, for the tests that need flight or contact.
 * The others call the rule directly, and the small classes at the end derive from game types to
 * reach their protected members. Fan keeps its volleys in a static list, which has to be emptied
 * before each use.
 */
using Velkaris.Game.Battle;
using Velkaris.Game.Data;

namespace Velkaris.Game.Tests.Battle;

public sealed class SkillTests : ProvingGround
{
    private const string Bullet = "bullet";
    private const int Damage = 10;

    [Fact]
    public void An_obstacle_that_enters_several_parts_at_once_hits_once()
    {
        var ship = Ship();
        ship.Node.Add<Body>();
        // The parts have no offset, so their volumes overlap at the origin and the obstacle meets
        // them together. A single hit leaves 100 - 10 = 90.
        foreach (var part in (Node[])[ship.frontObj!, ship.leftObj!])
        {
            part.Layer = LayerManager.deviceLayer;
            part.Add<SphereVolume>();
        }

        var obstacle = Release(SkillType.Obstacle, at: Vector3.Zero);
        RunUntil(() => obstacle.IsGone, 1);
        Assert.Equal(FullLife - Damage, ship.Properties.spaceship.currentCoreLife);
    }

    [Fact]
    public void A_shot_without_a_releaser_flies_its_range_from_where_it_began()
    {
        // The start is far from the origin on purpose: a range of 100 measured from the origin
        // would be used up at once.
        var start = new Vector3(900, 0, 0);
        var shot = Release(SkillType.Projectile, start);
        RunUntil(() => Vector3.Distance(shot.Node.Position, start) > 90, 1);
        Assert.False(shot.IsEnded);
        // At speed 100 the last 10 units take about 0.1 s. The lifetime of 5 s is far off, so it
        // is the range that ends the shot.
        RunUntil(() => shot.IsEnded, 0.3f);
    }

    [Fact]
    public void A_hit_point_square_to_the_line_of_fire_stays_where_it_is()
    {
        // The probe looks along +z and the point lies along +x, so it has no distance along the
        // line of fire, and the point itself is expected back.
        var abeam = new Node { Position = Vector3.Right * 50 }.Add<SphereVolume>();
        Assert.Equal(abeam.Node.Position, new Node().Add<Probe>().HitPointOn(abeam));
    }

    [Theory]
    [InlineData("own", UnitMask.Spaceship, UnitMask.Spaceship, false)]
    [InlineData("own", UnitMask.Nothing, UnitMask.Self, true)]
    [InlineData("foe", UnitMask.Frigate, UnitMask.Nothing, true)]
    [InlineData("foe", UnitMask.Nothing, UnitMask.Spaceship, false)]
    [InlineData("mate", UnitMask.Spaceship, UnitMask.Nothing, false)]
    [InlineData("mate", UnitMask.Nothing, UnitMask.Frigate, true)]
    public void A_skill_judges_its_owner_by_the_self_bit_and_other_ships_by_side_and_class(
        string whom, UnitMask enemyMask, UnitMask playerMask, bool isValid)
    {
        var owner = Ship();
        var touched = whom switch
        {
            "own" => owner,
            "foe" => Ship(TagUtility.Enemy, Vector3.Right * 100),
            _ => Ship(TagUtility.Player, Vector3.Left * 100),
        };
        // Test ships are frigates, so both the Frigate bit and the wider Spaceship mask can match
        // them. The owner passes only by the Self bit, even though it is a ship of its own side.
        var skill = Fit(SkillType.Projectile).device.skill;
        (skill._enemyValidMask, skill._playerValidMask) = (enemyMask, playerMask);
        var probe = new Node { Tag = TagUtility.Player }.Add<Probe>();
        probe.OnBinding(skill, owner.Node, null, null, default);

        Assert.Equal(isValid, probe.onCheckValideSpaceship(touched));
    }

    /// <summary>
    /// Angles start from -10 and grow by 4. Type 1 goes back to -10 when the next step would be 14;
    /// type 3 does give 14 and then comes down by 4.
    /// </summary>
    [Theory]
    [InlineData(1, new float[] { -6, -2, 2, 6, 10, -10, -6 })]
    [InlineData(3, new float[] { -6, -2, 2, 6, 10, 14, 10, 6 })]
    public void A_strafe_steps_by_its_interval_and_wraps_or_turns_once_past_its_range(int strafeType, float[] angles)
    {
        var strafe = new Strafe(new Skill { strafeType = strafeType, strafeRange = 10, strafeInterval = 4 });
        var swept = new List<float>();
        foreach (var _ in angles)
        {
            swept.Add(strafe.NextYaw());
        }

        Assert.Equal(angles, swept);
    }

    /// <summary>A fan facing +z, whose right is +x: each volley is put back toward the muzzle by its offset.</summary>
    [Theory]
    [InlineData(0, new float[] { 0 })]
    [InlineData(1, new float[] { 0 })]
    [InlineData(2, new float[] { -2, 2 })]
    [InlineData(3, new float[] { 0, -4, 4 })]
    public void A_fan_puts_a_volley_at_each_virtual_muzzle_and_the_odd_one_in_the_middle(int muzzles, float[] corrections)
    {
        // With an offset of 4, two muzzles stand at 2 to either side, and three at the middle and
        // 4 to either side. None or one gives a single central volley.
        var skill = Fit(SkillType.Projectile).device.skill;
        (skill.virtualMuzzleNum, skill.virtualMuzzleOffsetX, skill.perShootNumber) = (muzzles, 4, 0);
        Fan.Volleys.Clear();
        SkillFactory.CreateDef<Fan>().SetPosition(Area).SetForward(Vector3.Forward).SetSkill(skill).Create();

        Assert.Equal(corrections, Fan.Volleys.Select(volley => volley.Correct.X));
        // A lone volley uses the skill itself, while several get data of their own, so that
        // correcting one does not alter the shared skill.
        Assert.All(Fan.Volleys, volley => Assert.Equal(muzzles > 1, volley.Data != skill));
    }

    [Theory]
    [InlineData(false, 0.5f)] // without a death state, the state that plays sets the wait
    [InlineData(true, 0.8f)]
    public void A_bullet_that_is_handed_back_waits_for_its_death_state_or_the_state_it_is_in(bool hasDeath, float expected)
    {
        var animator = new Node().Add<Animator>();
        animator.Set = new AnimationSet
        {
            Clips = [new AnimationClip { Name = "Fly", Length = 0.5f }, .. hasDeath ? [new AnimationClip { Name = "Death", Length = 0.8f }] : Array.Empty<AnimationClip>()],
        };
        animator.Play("Fly");

        Assert.Equal(expected, DeathProbe.Of(animator));
        // An animator without clips gives no wait.
        Assert.Equal(0, DeathProbe.Of(new Node().Add<Animator>()));
    }

    private static AbstractSkill Release(SkillType type, Vector3 at)
    {
        // The template is parked at the far corner, away from the ships under test.
        var template = new Node(Bullet) { Active = false, Position = Area };
        template.Add<SphereVolume>().IsTrigger = true;
        PoolManager.Instance.PreLoad(Bullet, 1, template);
        RunUntil(() => PoolManager.Instance.IsFinished, 1);

        // The minimum kinetic hurt and a scaling of 1 make a hit cost exactly Damage. The material
        // name must match the pool's name.
        var skill = Fit(type).device.skill;
        (skill.bulletMaterial, skill.minKineticHurt, skill.scalingFactor) = (Bullet, Damage, 1);
        (skill.initSpeed, skill.maxSpeed, skill.lifeTDistance, skill.lifeTime) = (100, 100, 100, 5);
        return SkillFactory.CreateDef(type).SetTag(TagUtility.Enemy).SetPosition(at).SetSkill(skill).Create();
    }

    private sealed class Fan : VirtualSkill
    {
        public static readonly List<AbstractSkill> Volleys = [];

        /// <summary>
        /// Records the volley that the base class makes and passes it on unchanged.
        /// </summary>
        protected override AbstractSkill CreateVolley(SkillFactory.SkillDef def)
        {
            var volley = base.CreateVolley(def);
            Volleys.Add(volley);
            return volley;
        }
    }

    private sealed class Probe : AbstractSkill
    {
        public Vector3 HitPointOn(Volume volume) => OntoForwardLine(volume.Node.Position, volume);
    }

    /// <summary>
    /// Abstract because it is never created: deriving is enough to reach the protected static
    /// PlayDeath.
    /// </summary>
    private abstract class DeathProbe(AbstractSkill skill) : SkillResourcer(skill)
    {
        public static float Of(Animator animator) => PlayDeath(animator);
    }
}
