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
        var start = new Vector3(900, 0, 0);
        var shot = Release(SkillType.Projectile, start);
        RunUntil(() => Vector3.Distance(shot.Node.Position, start) > 90, 1);
        Assert.False(shot.IsEnded);
        RunUntil(() => shot.IsEnded, 0.3f);
    }

    [Fact]
    public void A_hit_point_square_to_the_line_of_fire_stays_where_it_is()
    {
        var abeam = new Node { Position = Vector3.Right * 50 }.Add<SphereVolume>();
        Assert.Equal(abeam.Node.Position, new Node().Add<Probe>().HitPointOn(abeam));
    }

    private static AbstractSkill Release(SkillType type, Vector3 at)
    {
        var template = new Node(Bullet) { Active = false, Position = Area };
        template.Add<SphereVolume>().IsTrigger = true;
        PoolManager.Instance.PreLoad(Bullet, 1, template);
        RunUntil(() => PoolManager.Instance.IsFinished, 1);

        var skill = Fit(type).device.skill;
        (skill.bulletMaterial, skill.minKineticHurt, skill.scalingFactor) = (Bullet, Damage, 1);
        (skill.initSpeed, skill.maxSpeed, skill.lifeTDistance, skill.lifeTime) = (100, 100, 100, 5);
        return SkillFactory.CreateDef(type).SetTag(TagUtility.Enemy).SetPosition(at).SetSkill(skill).Create();
    }

    private sealed class Probe : AbstractSkill
    {
        public Vector3 HitPointOn(Volume volume) => OntoForwardLine(volume.Node.Position, volume);
    }
}
