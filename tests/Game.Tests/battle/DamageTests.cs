/*
 * Follows damage from the formula to its effects. The first tests call GameMathf directly, others
 * hit parts of a ship through ApplyDamage, and the rest send a hit through GameProxy, which also
 * brings in log lines, totals, attackers and the settled result. Gun and Hit build those requests,
 * and Record holds the battle state they depend on.
 */
using Velkaris.Game.Battle;
using Velkaris.Game.Data;

namespace Velkaris.Game.Tests.Battle;

public sealed class DamageTests : ProvingGround
{
    /// <summary>
    /// Resistance is held between 0 and 1: 0.25 leaves 150 of 200, 1.5 leaves nothing and -1
    /// changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0.00f, 200)]
    [InlineData(0.25f, 150)]
    [InlineData(1.50f, 0)]
    [InlineData(-1.0f, 200)]
    public void Resistance_reduces_damage_and_never_adds_to_it(float resistance, int expected) =>
        Assert.Equal(expected, GameMathf.Instance.CalculateDamage(200, resistance));

    /// <summary>
    /// Heat is 100 * 1.5 + 10 = 160, less a quarter is 120; kinetic is 200 less half, 100. The
    /// total of 220 becomes 330 at a critical factor of 1.5, and a factor of 9 is cut to 5. In the
    /// last case 1.5 - 0.9 is below 1, so the factor stays at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1.5f, 0, 220)]
    [InlineData(1, 1.5f, 0, 330)]
    [InlineData(1, 9.0f, 0, 1100)]
    [InlineData(1, 1.5f, 0.9f, 220)] // the target's own modifier cancels the critical hit, but no more than that
    public void A_hit_is_buffed_then_resisted_then_multiplied(float crit, float critDamage, float targetCritPercent, int expected)
    {
        var target = new Properties(new Spaceship { hotResis = 0.25f, kineticResis = 0.5f });
        target.bufferProperties.critDamagePercent = targetCritPercent;
        var skill = Gun(200);
        (skill.minHotHurt, skill.crit, skill.critDamage) = (100, crit, critDamage);
        var buffs = new BufferProperties { hotHurtRange = 10, hotHurtPercent = 0.5f };

        Assert.True(GameMathf.Instance.Calculate(target, skill, 0, buffs,
            out var hot, out var electric, out var kinetic, out var total, out _));

        Assert.Equal((120, 0, 100, expected), (hot, electric, kinetic, total));
    }

    [Fact]
    public void Rolls_of_one_frame_are_independent()
    {
        var hits = Enumerable.Range(0, 1000).Count(_ => GameMathf.Instance.CalculateHit(0.9f, evasive: 0.4f));

        // About half should hit, 0.9 less 0.4. Rolls sharing one value would give 0 or 1000, while
        // the margin of 60 is nearly four standard deviations for independent ones.
        Assert.InRange(hits, 440, 560);
    }

    [Fact]
    public void A_hit_costs_the_part_and_the_core_and_a_lost_stern_cripples()
    {
        var ship = Ship();
        var lives = ship.Properties.spaceship;

        // The hit takes its 30 from the core as well as from the wing, whose life stops at zero.
        ship.ApplyDamage(null, 30, ship.leftObj);
        Assert.Equal((0, WingLife, 70), (lives.currentLeftWingLife, lives.currentRightWingLife, lives.currentCoreLife));
        Assert.Equal(TopSpeed, ship.Properties.MoveSpeed);

        ship.ApplyDamage(null, WingLife, ship.backObj);
        Assert.Equal(TopSpeed * 0.3f, ship.Properties.MoveSpeed);

        // Negative damage repairs the core up to its full life but does not bring back a lost
        // wing.
        ship.ApplyDamage(null, -500, ship.leftObj);
        Assert.Equal((0, FullLife), (lives.currentLeftWingLife, lives.currentCoreLife));
    }

    [Fact]
    public void A_lost_wing_is_announced_once_and_a_lost_bow_not_at_all()
    {
        var template = new Node("Hud") { Active = false };
        template.Add<SpaceshipHUD>().textMesh = new Node("Title", template).Add<WorldText>();
        var ship = Ship();
        ship.SetSpaceshipHUD(template);
        var title = ship.Node.GetInChildren<SpaceshipHUD>()!.textMesh!;

        // The bow is lost first and must add no text. The last hit strikes a wing that is already
        // gone and must not announce it again.
        ship.ApplyDamage(null, WingLife, ship.frontObj);
        ship.ApplyDamage(null, 30, ship.leftObj);
        ship.ApplyDamage(null, 10, ship.leftObj);
        var shown = new List<string>();
        for (var frame = 0; frame < 12 * App.TargetFrameRate; frame++, FrameLoop.Run())
        {
            // A text stands for many frames, so it is noted only when it differs from the one
            // noted last.
            if (title.Text is { Length: > 0 } text && (shown.Count == 0 || shown[^1] != text))
            {
                shown.Add(text);
            }
        }

        Assert.Equal(["Port wing destroyed", "Guns slowed"], shown);
    }

    [Fact]
    public void A_ship_dies_once_and_is_gone_after_its_delay()
    {
        var shield = Fit(SkillType.Shield, tactical: true);
        var (victim, attacker) = (Ship(devices: shield), Ship(TagUtility.Enemy, new(0, 0, 300)));
        var tally = Record.support_PlayerTacticalCore;
        // Two shields are counted so that one remains after the death; a second death would take
        // that one as well.
        tally.AddDevice(shield.device);
        tally.AddDevice(shield.device);
        var killLines = 0;
        GameProxy.Instance.RegisterListener<string, bool>(FIGHT_MESSAGE.UI_BATTLE_LOG, (_, _) => killLines++);

        Hit(victim, attacker, FullLife);
        Hit(victim, attacker, FullLife);

        Assert.True(victim.IsDead);
        Assert.Equal((1, 1), (killLines, tally.GetCount(shield.device)));
        // The ship is dead at once but stays in the scene for about a second, so it is still there
        // at 0.9 and gone at 1.1.
        Run(0.9f);
        Assert.True(victim.IsAlive());
        Run(0.2f);
        Assert.False(victim.IsAlive());
    }

    [Fact]
    public void Attackers_count_once_and_are_forgotten_after_five_seconds()
    {
        var (victim, attacker) = (Ship(), Ship(TagUtility.Enemy, new(0, 0, 300)));

        Hit(victim, attacker, 1);
        Run(3);
        Hit(victim, attacker, 1);
        // The first hit is now 7.8 seconds old and the second 4.8, so the attacker is remembered
        // from its latest hit. At 5.2 it is forgotten.
        Run(4.8f);
        Assert.Equal(1, victim.OnBeAttackByHowMuchSpaceship());
        Run(0.4f);
        Assert.Equal(0, victim.OnBeAttackByHowMuchSpaceship());
    }

    [Theory]
    [InlineData(false, FullLife - 25)]
    [InlineData(true, FullLife)]
    public void A_share_of_a_hit_is_counted_and_shown_but_does_no_harm_in_training(bool isTrain, int lifeLeft)
    {
        Record.isTrain = isTrain;
        var (attacker, victim) = (Ship(), Ship(TagUtility.Enemy, new(0, 0, 300)));
        var shown = 0;
        GameProxy.Instance.RegisterListener<int, UIDamageType, string, Vector3>(FIGHT_MESSAGE.UI_GAME_DAMAGE,
            (damage, _, _, _) => shown = damage);

        // Half of 51 is 25.5, cut to 25. In training that number is still shown and added to the
        // attacker's total, but the life stays full.
        Hit(victim, attacker, 51, share: 0.5f);

        Assert.Equal(lifeLeft, victim.Properties.spaceship.currentCoreLife);
        Assert.Equal((25, 25, 0), (shown, Record.playerDatas[0].totalDamage, Record.playerDatas[0].perDamage));
    }

    [Fact]
    public void Nothing_harms_a_ship_once_the_result_is_settled()
    {
        var ship = Ship();
        // As a percentage, 0.1 takes 10 of 100 life. Plain amounts come in millionths, so the next
        // call takes 25.
        GameProxy.Instance.LogicRequestEffectDamageSpaceship(ship, 0.1f, 0, 0, null, isPercent: true);
        GameProxy.Instance.LogicRequestEffectDamageSpaceship(ship, 0, 25 / 1e6f, 0, null, isPercent: false);

        GameProxy.Instance.LogicRequestSettleResult();
        GameProxy.Instance.LogicRequestEffectDamageSpaceship(ship, 0.1f, 0, 0, null, isPercent: true);

        // After settling, the gun's hit is refused and the repeated percentage does nothing, so
        // the loss stays at 35.
        Assert.False(Hit(ship, ship, 10));
        Assert.Equal(FullLife - 10 - 25, ship.Properties.spaceship.currentCoreLife);
    }

    private static Skill Gun(int damage) => Fit(SkillType.Projectile, tune: gun => gun.skill.minKineticHurt = damage).device.skill;

    private static bool Hit(Core victim, Core attacker, int damage, float share = 1) =>
        GameProxy.Instance.LogicRequestDamageSpaceship(victim, null, Gun(damage), share, 0, default, attacker.Node);
}
