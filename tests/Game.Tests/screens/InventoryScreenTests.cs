/*
 * Checks the inventory's figures and cells on objects built by hand or taken from the fixture's
 * client data, without loading a whole screen. The stack and cell tests use items made on the
 * spot, and the sheet tests use the client's first spaceship. The sheet tests read a figure before
 * and after a change, so they hold whatever that ship's own figures are. Only the grid test needs
 * frames, because the layout it counts happens while the frame loop runs.
 */
using Velkaris.Game.Data;
using Velkaris.Game.Screens;
using Velkaris.Game.Tests.Server;

namespace Velkaris.Game.Tests.Screens;

public sealed class InventoryScreenTests : ServerFixture
{
    /// <summary>
    /// 25 in stacks of 10 gives two full cells and a rest of 5, 20 leaves no empty third cell, and
    /// a stack size of 0 means that the stock is not split. The currency and the equipped device
    /// are passed in as well and must add no cell.
    /// </summary>
    [Theory]
    [InlineData(25, 10, "10 10 5")]
    [InlineData(20, 10, "10 10")]
    [InlineData(10, 10, "10")]
    [InlineData(25, 0, "25")]
    public void A_stock_is_shown_in_stacks_and_stays_whole(int count, int stack, string cells)
    {
        var stock = new Item { mainType = ItemType.Material, count = count, stackNumber = stack };
        Item[] unlisted = [new Item { mainType = ItemType.Currency }, new Device { mainType = ItemType.Device, isEquip = true }];
        Assert.Equal(cells, string.Join(' ', WarehouseController.CellsOf([stock, .. unlisted]).Select(cell => cell.count)));
        Assert.Equal(count, stock.count);
    }

    /// <summary>
    /// The null in the middle is what matters: the first fill leaves the collider enabled, and the
    /// fill after the null restores name and count but not the collider.
    /// </summary>
    [Fact]
    public void An_emptied_cell_stays_out_of_reach_when_it_is_filled_again()
    {
        var cell = new Node("Cell").Add<WarehouseItem>();
        cell.ui_collider = cell.Node.Add<HitArea>();
        cell.ui_count = new Node("Count").Add<Label>();
        var stock = new Item { mainType = ItemType.Material, templateId = 4000001, name = "Ore", count = 15 };

        cell.ResetInfo(stock);
        Assert.True(cell.ui_collider.Enabled);
        cell.ResetInfo(null);
        cell.ResetInfo(stock);

        Assert.False(cell.ui_collider.Enabled);
        Assert.Equal(("4000001Ore", "x15"), (cell.Node.Name, cell.ui_count.Text));
    }

    /// <summary>
    /// The raw value is scaled and signed by effect: mass takes 200 as it is, heat resistance turns
    /// 50,000 into 0.05 (millionths), and the cooldown effect turns 500 into -0.5 (thousandths,
    /// subtracted). Removing the same value must bring the old figure back, to four decimals.
    /// </summary>
    [Theory]
    [InlineData(EffectType.SpaceshipMassRise, 200, 200)]
    [InlineData(EffectType.HotResisRise, 50_000, 0.05f)]
    [InlineData(EffectType.MuzzleCDMinuse, 500, -0.5f)]
    [InlineData(EffectType.KineHurtMinuise, 10, -10)]
    public void An_effect_changes_its_figure_in_that_figures_unit(EffectType effect, int value, float change)
    {
        var sheet = new EquipPropsInfo(ClientOwned.GetAllSpaceships()[0]);
        var before = sheet.GetFloat(effect);
        sheet.AddEffect(effect, value);
        Assert.Equal(before + change, sheet.GetFloat(effect), 4);
        sheet.RemoveEffect(effect, value);
        Assert.Equal(before, sheet.GetFloat(effect), 4);
    }

    [Fact]
    public void A_sheet_counts_the_choices_of_open_groups_once()
    {
        var ship = ClientOwned.GetAllSpaceships()[0];
        var program = DataManager.Instance.GetModificationProgramById(ship.ModificationProgramId[0])!;
        var choice = DataManager.Instance.GetModificationById(program.ModificationIdGroup[0])!;
        ship.SelectModificationProgram = [choice.templeteId];
        var sheet = new EquipPropsInfo(ship);
        // Recalculates before reading, so two calls in a row show whether a choice is added twice.
        // The default of -1 matches no group index, so no group is left out.
        float Figure(int exceptGroup = -1)
        {
            sheet.CalculateModifications(exceptGroup);
            return sheet.GetFloat((EffectType)choice.Effect[0]);
        }

        // The choice is already selected here, but its group is not open yet, so this figure is
        // the base without it.
        var locked = Figure();
        ship.OpenModification = 1;
        Assert.Equal(locked + choice.EffectValue[0], Figure());
        Assert.Equal(locked + choice.EffectValue[0], Figure());
        Assert.Equal(locked, Figure(exceptGroup: 0));
    }

    [Fact]
    public void Dropping_the_sheet_cache_also_empties_the_one_still_held()
    {
        var ship = ClientOwned.GetAllSpaceships()[0];
        var held = PropStorage.Instance;
        var sheet = held.GetInfoProp(ship);
        Assert.Same(sheet, held.GetInfoProp(ship));

        // The old storage is still referenced by held, so a new instance alone would not be
        // enough: held must also forget its sheet and build another for the same ship.
        PropStorage.Destroy();

        Assert.NotSame(held, PropStorage.Instance);
        Assert.NotSame(sheet, held.GetInfoProp(ship));
    }

    [Fact]
    public void Switching_the_weapon_rows_lays_their_grid_out_again()
    {
        var grid = new Node("Rows", Resources.Load<Node>("prefabs/theme/root")!.Clone()).Add<Grid>();
        var group = new DeviceInformation.PropsUI_FortBarbette { ui_root = new Node("Weapon"), ui_propsGrid = grid };
        var laidOut = 0;
        grid.Repositioned.Add(() => laidOut++);
        FrameLoop.Run(1);
        // The first frame may lay the grid out by itself, so the count starts again here and the
        // assertion sees only what ShowUI causes.
        laidOut = 0;

        group.ShowUI(false);
        FrameLoop.Run(1);

        Assert.Equal(1, laidOut);
    }
}
