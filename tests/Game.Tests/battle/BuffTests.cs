/*
 * Applies timed buffs to ships on the proving ground and lets frames run to see them act and
 * expire. Buff makes a fixed-value buff that lasts one second and ticks every 0.3, which is where
 * the waiting times in the tests come from.
 */
using Velkaris.Game.Battle;
using Velkaris.Game.Data;

namespace Velkaris.Game.Tests.Battle;

public sealed class BuffTests : ProvingGround
{
    [Fact]
    public void Every_buff_that_changes_a_modifier_gives_back_what_it_took()
    {
        // WeaponFailure is left out because it acts on isWeaponFire and not on the modifiers
        // compared here.
        foreach (var type in Enum.GetValues<BufferType>().Where(type => type >= BufferType.KineHurtRise_percent && type != BufferType.WeaponFailure))
        {
            var ship = Ship();
            // With a range instead of one value, the ship must give back the amount it really
            // took, or a remainder would stay in the modifiers.
            ship.ApplyEffect(null, [Buff(type, 0.25f) with { maxValue = 0.5f }]);
            Assert.NotEqual(default, ship.Properties.bufferProperties);
            Run(1.1f);
            Assert.Equal(default, ship.Properties.bufferProperties);
        }
    }

    [Fact]
    public void A_second_buff_of_a_type_neither_stacks_nor_renews()
    {
        var ship = Ship();
        BufferData[] haste = [Buff(BufferType.MoveSpeedRise_percent, 0.5f)];
        ship.ApplyEffect(null, haste);
        Run(0.8f);
        ship.ApplyEffect(null, haste);
        Assert.Equal(TopSpeed * 1.5f, ship.Properties.MoveSpeed);
        // Now 1.1 seconds after the first buff but only 0.3 after the second, so a renewed buff
        // would still be running.
        Run(0.3f);
        Assert.Equal(TopSpeed, ship.Properties.MoveSpeed);
    }

    [Fact]
    public void Damage_ticks_at_its_interval_and_a_tick_may_add_a_buff()
    {
        var ship = Ship();
        ship.ApplyEffect(null, [Buff(BufferType.HotHurtDamage_percent, 0.125f)]);
        // Adds a buff from inside a damage tick, while the ship is still working through its
        // buffs.
        MessageHub.AddListener<int, UIDamageType, string, Vector3>(
            FIGHT_MESSAGE.UI_GAME_DAMAGE, (_, _, _, _) => ship.ApplyEffect(null, [Buff(BufferType.WeaponFailure, 0)]));

        Run(1.1f);
        // Ticks fall at 0.3, 0.6 and 0.9 seconds; 0.125 of 100 is 12.5, cut to 12.
        Assert.Equal(FullLife - 3 * 12, ship.Properties.spaceship.currentCoreLife);
        Assert.False(ship.Properties.isWeaponFire);
    }

    [Fact]
    public void Unknown_types_are_passed_over_and_a_type_applies_once_even_from_one_array()
    {
        var ship = Ship();
        ship.ApplyEffect(null,
        [
            Buff(0, 1), Buff((BufferType)118, 1), Buff(BufferType.MoveSpeedRise_percent, 1),
            Buff(BufferType.MoveSpeedRise_percent, 0.25f), Buff(BufferType.MoveSpeedMinuse_percent, 0.5f),
        ]);
        // The changes are summed: 1 + 1 - 0.5 = 1.5. The second rise, of 0.25, is ignored, or this
        // would be 1.75.
        Assert.Equal(TopSpeed * 1.5f, ship.Properties.MoveSpeed);
    }

    private static BufferData Buff(BufferType type, float value) =>
        new() { bufferType = type, minValue = value, maxValue = value, duration = 1, interval = 0.3f };
}
