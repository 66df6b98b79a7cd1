/*
 * Checks how static game data becomes usable values: grid shapes, damage, target masks, unit
 * conversion, experience, refits, crates and weighted boxes. Row wraps column elements in a Row
 * element and reads them through DataFile.OnRead, so a test gives just the columns it needs. The
 * libraries are shared singletons, and xUnit makes a new instance for each case, so clearing the
 * tables in the constructor and in Dispose keeps one test's entries from reaching the next.
 */
using System.Xml.Linq;
using Velkaris.Game.Data;

namespace Velkaris.Game.Tests.Data;

public sealed class DefinitionTests : IDisposable
{
    public DefinitionTests() => StaticTables.Clear();

    public void Dispose() => StaticTables.Clear();

    /// <summary>
    /// Order matters, as in 9, 10, 17, 16 for shape 42. The step to the next row depends on the
    /// row: shape 45 goes from 4 by 8, 7 and 8, but from 12 by 7, 8 and 7, so one list of fixed
    /// offsets cannot describe a shape.
    /// </summary>
    [Theory]
    [InlineData(9, 71, new[] { 9, 10, 16, 17, 18, 25, 26 })]
    [InlineData(6, 71, new[] { 6, 7, 14, 15, 22, 23 })]
    [InlineData(7, 71, new[] { 7, 15, 23 })]
    [InlineData(8, 21, new[] { 8 })]
    [InlineData(48, 32, new[] { 48 })]
    [InlineData(9, 42, new[] { 9, 10, 17, 16 })]
    [InlineData(4, 45, new[] { 4, 12, 19, 27 })]
    [InlineData(12, 45, new[] { 12, 19, 27, 34 })]
    [InlineData(11, 63, new[] { 11, 12, 18, 19, 26, 27 })]
    [InlineData(13, 62, new[] { 13, 14, 15, 20, 21, 22 })]
    [InlineData(14, 62, new[] { 14, 15, 21, 22 })]
    [InlineData(15, 62, new[] { 15, 22 })]
    [InlineData(20, 35, new[] { 20 })]
    public void A_shape_covers_its_cells_in_order_and_stops_at_the_edges(int anchor, int shape, int[] cells) =>
        Assert.Equal(cells, EquipLayerLibrary.Instance.SearchIndex(anchor, shape));

    /// <summary>
    /// In Line mode damage falls from maxHotHurt at 0 to minHotHurt at 1, and the distance is held
    /// to that range: 0.5 gives 200 - 0.5 × 100 = 150, and 3 counts as 1. Fixed gives the minimum
    /// at 0, and a mode of 0 gives no damage.
    /// </summary>
    [Theory]
    [InlineData(DaDcoefficientType.Line, -1f, 200)]
    [InlineData(DaDcoefficientType.Line, 0.5f, 150)]
    [InlineData(DaDcoefficientType.Line, 3f, 100)]
    [InlineData(DaDcoefficientType.Fixed, 0f, 100)]
    [InlineData((DaDcoefficientType)0, 0f, 0)]
    public void Damage_follows_its_mode(DaDcoefficientType mode, float distance, int damage) =>
        Assert.Equal(damage, new Skill { daDcoefficient = mode, minHotHurt = 100, maxHotHurt = 200 }.GetHotHurt(distance));

    [Fact]
    public void Target_codes_become_kinds_and_masks()
    {
        Assert.Equal([UnitType.Destroyer, UnitType.Frigate, UnitType.Cruiser], UnitTypeHelper.FromData([4, 0, 1])[..3]);
        Assert.Equal(1022, (int)UnitTypeHelper.ToMaskFromData([1, 2, 27]));
        Assert.Equal(16_758_784, (int)UnitTypeHelper.ToMaskFromData([11]));
        // For the same code 11 this mask is larger than the one above by 16384, which is bit 14,
        // so the two ways to a mask cannot stand in for each other.
        Assert.Equal(16_775_168, (int)UnitTypeHelper.ToMask(UnitTypeHelper.FromData([11])));
        // Nothing counts as having ships, and so does a mask with Spaceship in it, but a single
        // class such as Frigate does not.
        Assert.True(UnitTypeHelper.HasShip(UnitMask.Nothing) && UnitTypeHelper.HasShip(UnitMask.Spaceship | UnitMask.Beam));
        Assert.False(UnitTypeHelper.HasShip(UnitMask.Frigate | UnitMask.Beam));
    }

    [Fact]
    public void A_device_row_converts_its_units()
    {
        var skill = Row<Device>("""
            <CoolDown>1500</CoolDown><HitRate>950000</HitRate><StrafeInterval>2.5</StrafeInterval><Life/>
            <str_MuzzleEffect>ab</str_MuzzleEffect><str_ShootRange>20,300,7</str_ShootRange><str_Partner>25</str_Partner>
            <str_Buff>110</str_Buff><str_BuffValueMin>100000</str_BuffValueMin><str_BuffValueMax>300000</str_BuffValueMax>
            """).skill;
        // CoolDown is scaled by a thousand and HitRate by a million, while StrafeInterval keeps
        // its 2.5. The effect text "ab" reads as null.
        Assert.Equal((1.5f, 0.95f, 2.5f, null), (skill.coolDown, skill.hitRate, skill.strafeInterval, skill.muzzleEffect));
        Assert.Equal((20, 300, UnitMask.Self), (skill.minShootRange, skill.maxShootRange, skill._playerValidMask));
        Assert.Equal((BufferType.MoveSpeedRise_percent, 0.3f),
            (skill.GetBufferDatas()[0].bufferType, skill.GetBufferDatas()[0].maxValue));
    }

    [Fact]
    public void A_ship_carries_experience_over_and_its_sections_grow_with_its_core()
    {
        ExpProgramLibrary.Instance.AddExpProgram(Row<ExpProgram>("<ExpId>1</ExpId><str_ExpNeed>100,150,200</str_ExpNeed>"));
        BloodProgramLibrary.Instance.AddBloodProgram(
            Row<BloodProgram>("<CoreLifeId>1</CoreLifeId><str_ExtraCoreLife>0,500</str_ExtraCoreLife>"));
        var ship = Row<Spaceship>("""
            <CoreLife>1000</CoreLife><BowLife>250000</BowLife><MaxLevel>5</MaxLevel><ExpId>1</ExpId><CoreLifeUpgradeId>1</CoreLifeUpgradeId>
            """);
        // The first two levels cost 100 and 150, so 300 points reach level 3 with 50 left over. A
        // tuple is evaluated from left to right, so curExp is read after AddExp.
        Assert.Equal((3, 50), (ship.AddExp(300), ship.curExp));
        // BowLife is a share of the core in millionths: 0.25 × 1500 = 375. The current value stays
        // at 250, a quarter of the old 1000, so growth does not repair the section.
        Assert.Equal((1500, 375, 250), (ship.CoreLife, ship.BowLife, ship.currentBowLife));
        // At MaxLevel experience stops at 200, the last need listed, and the surplus is dropped.
        Assert.Equal((5, 200), (ship.AddExp(9999), ship.curExp));
        Assert.Equal(1, Row<Spaceship>("<MaxLevel>5</MaxLevel>").AddExp(10));
    }

    [Fact]
    public void Refit_stages_unlock_in_turn_without_touching_the_template()
    {
        var template = new Device { ModificationProgramId = [11, 12] };
        var device = template.Clone();
        // The device has two stages, so the third choice is turned away. The clone needs its own
        // list of choices, or the template would show them too.
        Array.ForEach([901, 902, 903], device.AddSelectModificationProgram);
        Assert.Equal([901, 902], device.SelectModificationProgram);
        Assert.Empty(template.SelectModificationProgram);
    }

    /// <summary>
    /// A bound is exclusive: progress 5 is not below 5, so it moves on to bound 10 and box 102.
    /// Past the last bound, as with 99, the last box is used.
    /// </summary>
    [Theory]
    [InlineData(4, 101)]
    [InlineData(5, 102)]
    [InlineData(99, 102)]
    public void A_crate_opens_as_the_box_of_the_first_bound_above_the_progress(int progress, int box) =>
        Assert.Equal(box, new BoxItem { limit = [5, 10], BoxRules = [101, 102] }.OpenBoxid(progress));

    [Fact]
    public void A_weighted_box_follows_its_weights_and_repeats_no_row()
    {
        Dice.Play.Seed(1);
        var box = new BoxGroup();
        // Row 3 weighs nothing and must never be drawn, so each opening yields 1 and 2 once each,
        // in either order.
        foreach (var (item, weight) in ((int, float)[])[(1, 1), (2, 3), (3, 0)])
        {
            ItemStoreProgramLibrary.Instance.AddItemStoreProgram(new ItemStoreProgram { itemid = item, items = [item] });
            box.AddBox(new Box
            {
                itemId = item,
                ItemStoreId = item,
                dropRate = weight,
                exchangeConditions =
                1,
                kindsRestrictions = 3,
                RandomMode = 2
            });
        }

        var openings = Enumerable.Range(0, 1000).Select(_ => box.Draw([]).ConvertAll(drop => drop.ItemId)).ToList();
        Assert.All(openings, items => Assert.Equal([1, 2], items.Order()));
        // Item 1 holds 1 of the total weight of 4, so about 250 of the 1000 openings should draw
        // it first; the range leaves room for chance.
        Assert.InRange(openings.Count(items => items[0] == 1), 200, 300);
    }

    private static T Row<T>(string columns)
        where T : XMLDataReader, new() => DataFile.OnRead<T>(XElement.Parse($"<Row>{columns}</Row>"));
}
