/*
 * Checks the refit screen as loaded from its prefab, with a device that has modification programs.
 * The constructor chooses the device, stores it in GlobleData, clones the screen and runs two
 * frames, in that order, so that the screen finds its device when it starts. Tests then hand the
 * details panel a made-up modification through Show and read back the rows, or inspect the group
 * container directly.
 */
using Velkaris.Game.Battle;
using Velkaris.Game.Data;
using Velkaris.Game.Shell;
using Velkaris.Game.Screens;
using Velkaris.Game.Tests.Server;

namespace Velkaris.Game.Tests.Screens;

public sealed class RefitScreenTests : ServerFixture
{
    private readonly Device _device;
    private readonly Node _screen;

    public RefitScreenTests()
    {
        new Node("Boot").Add<ResourceManager>();
        // The device needs a valid program id in both of its first two stages; First throws if the
        // client owns none like that.
        _device = ClientOwned.GetAllDevice().First(device => device.ModificationProgramId is [> 0, > 0, ..]);
        GlobleData.RefitEquipment = _device;
        _screen = Resources.Load<Node>("prefabs/ui/ui1013p_Warehouse_Refit")!.Clone(Resources.Load<Node>("prefabs/theme/root")!.Clone());
        FrameLoop.Run(2);
    }

    private ModificationInfo Details => _screen.GetInChildren<ModificationInfo>(includeInactive: true)!;

    /// <summary>
    /// Inactive rows are left out, so indexes follow the effects on show. The list is built anew at
    /// each access and therefore reflects the latest Show.
    /// </summary>
    private List<InfoPropItem> Rows => [.. Details.m_propsGrid.Node.Children.Where(row => row.Active).Select(row => row.Get<InfoPropItem>()!)];

    [Fact]
    public void A_figure_of_zero_is_shown_but_all_damage_has_no_figure_to_show()
    {
        Show(EffectType.SpaceshipMassRise, EffectType.HurtRise);

        Assert.Equal(("0", "+5"), (Rows[0].current, Rows[0].addition));
        Assert.True(Rows[0].currentActive);
        Assert.False(Rows[1].currentActive);
        Assert.Equal("+5", Rows[1].addition);
    }

    [Fact]
    public void A_long_list_of_figures_starts_again_from_the_top()
    {
        var many = Enumerable.Repeat(EffectType.SpaceshipMassRise, 20).ToArray();
        Show(many);
        var view = Details.m_propsGrid.Node.GetInParent<ScrollView>()!;
        view.ScrollTo(new Vector2(0, 10_000), instant: true);
        // Proves that the list really was scrolled; without this, the zero at the end would also
        // hold for a list too short to move.
        Assert.True(view.Scroll.Y > 0);

        Show(many);

        Assert.Equal(0, view.Scroll.Y, 1);
    }

    [Fact]
    public void Every_second_row_of_groups_shifts_its_cells_and_rows_stop_listening_once_cleared()
    {
        var container = _screen.GetInChildren<ModificationContainer>()!;
        var rows = container.m_groupContainer.Node.Children;
        // Offsets and listener count are taken, and the offsets copied by ToList, before clearing,
        // because Children belongs to the live container. Clearing must drop one listener per row:
        // with 5 rows, the count falls by 5.
        var offsets = rows.Select(row => row.GetInChildren<Grid>()!.Node.Get<Widget>()!.Offset.X).ToList();
        var halfCell = rows[1].GetInChildren<Grid>()!.CellWidth / 2;
        var listeners = container.m_groupContainer.Repositioned.Count;

        container.ClearModification();

        Assert.Equal([0, halfCell], offsets.Take(2));
        Assert.Equal(listeners - offsets.Count, container.m_groupContainer.Repositioned.Count);
    }

    /// <summary>
    /// Gives each effect the value 5, which is where the expected "+5" comes from. The frames
    /// afterwards let the panel settle its rows and scroll position before a test reads them.
    /// </summary>
    private void Show(params EffectType[] effects)
    {
        var modification = new Modification { Effect = [.. effects.Select(effect => (int)effect)], EffectValue = [.. effects.Select(_ => 5)] };
        Details.ResetInfo(_device, modification, new IndexPair(_device.OpenModification, 0));
        FrameLoop.Run(4);
    }
}
