/*
 * Checks the warehouse screen as loaded from its prefab: filling the grid, recycling, selecting a
 * cell and centring. The constructor only clones the screen and runs no frame, so each test
 * decides how far the screen has started before it acts. Tests that need a grid wider than the
 * view first give the client forty devices, and do so before the first frame fills the cells.
 */
using Velkaris.Game.Data;
using Velkaris.Game.Shell;
using Velkaris.Game.Screens;
using Velkaris.Game.Tests.Server;

namespace Velkaris.Game.Tests.Screens;

public sealed class WarehouseScreenTests : ServerFixture
{
    private readonly Node _screen;

    public WarehouseScreenTests()
    {
        new Node("Boot").Add<ResourceManager>();
        _screen = Resources.Load<Node>("prefabs/ui/ui1013p_Warehouse")!.Clone(Resources.Load<Node>("prefabs/theme/root")!.Clone());
    }

    private Grid Cells => _screen.FindDescendant("UI_Grid")!.Get<Grid>()!;

    private RecoveryItemController Recycling => _screen.GetInChildren<RecoveryItemController>()!;

    [Fact]
    public void The_screen_fills_its_grid_at_the_end_of_its_first_frame()
    {
        // -1 means that no update has been seen yet. The probe runs in both frames but keeps only
        // the first count, which must be 0: the cells appear after the updates of the first frame,
        // not during them.
        var firstUpdate = -1;
        _screen.Add<Probe>().Seen = () => firstUpdate = firstUpdate < 0 ? Cells.Node.Children.Count : firstUpdate;
        FrameLoop.Run(2);
        Assert.Equal(0, firstUpdate);
        Assert.True(Cells.Node.Children.Count >= new WarehouseContainer().minItemCount);
    }

    [Fact]
    public void Confirming_shows_the_result_panel_before_any_reply()
    {
        var logged = new List<string>();
        Log.Written += (_, line) => logged.Add(line);
        FrameLoop.Run(1);
        var material = new Item { mainType = ItemType.Material, templateId = 4000001, uniqueId = 7, count = 3 };

        // Nothing is pumped between the confirmation and the assertions, so the panels must switch
        // and the line must be logged without waiting for the server.
        Recycling.RecoveryItem(material);
        Recycling.OnConfirm();

        Assert.True(Recycling.ui_recoveryResult.Active);
        Assert.False(Recycling.ui_recoveryQuestion.Active);
        Assert.Contains("templateId:4000001 uniqueId:7 itemType:Material count:3", logged);
    }

    [Fact]
    public void Lighting_the_same_cell_again_shows_its_count_as_it_stands_now()
    {
        FrameLoop.Run(1);
        var controller = _screen.GetInChildren<WarehouseController>()!;
        controller.OnSelectedMaterialType();
        var cell = Cells.Node.Children.First(child => child.Get<WarehouseItem>()!.Item is not null);
        var shownCount = controller.ui_simpleInfo.warehouseItem.ui_count!;
        controller.OnClickedItem(cell);
        var stock = controller.ui_simpleInfo.Item!;
        Assert.Equal("x" + stock.count.ToText(), shownCount.Text);

        // The count is changed on the item itself, without telling the screen. The label can only
        // be right afterwards if the two further clicks on this cell read the item again instead
        // of keeping the old text.
        stock.count++;
        controller.OnClickedItem(cell);
        controller.OnClickedItem(cell);

        Assert.Equal("x" + stock.count.ToText(), shownCount.Text);
    }

    [Fact]
    public void A_centring_request_stops_a_glide_that_is_under_way()
    {
        Give(ClientOwned.GetAllDevice()[0].templateId, 40);
        FrameLoop.Run(1);
        var container = _screen.GetInChildren<WarehouseContainer>()!;
        var view = container.ui_scrollView!;
        // The glide starts but no frame runs, so it is still under way when IsRestrict is called.
        // That call must end it as a side effect while answering false, and a second call with no
        // glide left must answer false too.
        view.ScrollTo(new Vector2(-10_000, 0), instant: false);
        Assert.True(view.IsGliding);

        Assert.False(container.IsRestrict());
        Assert.False(view.IsGliding);
        Assert.False(container.IsRestrict());
    }

    [Fact]
    public void The_grid_centres_only_when_asked_once_its_first_frame_is_over()
    {
        Give(ClientOwned.GetAllDevice()[0].templateId, 40);
        // The second frame takes the grid past its start-up. From then on the centring component
        // is disabled, yet an explicit CenterOn must still record the cell and move the view's
        // target.
        FrameLoop.Run(2);
        var container = _screen.GetInChildren<WarehouseContainer>()!;
        var far = Cells.Node.Children[^1];

        container.CenterOn(far);

        Assert.False(container.comp_centerOnChild!.Enabled);
        Assert.Same(far, container.comp_centerOnChild.Centred);
        Assert.True(container.ui_scrollView!.Target.X < 0);
    }

    /// <summary>
    /// Runs a callback from within the frame loop, which lets a test look at the screen in the
    /// middle of a frame.
    /// </summary>
    private sealed class Probe : Behaviour
    {
        public Action? Seen;

        protected override void OnUpdate() => Seen?.Invoke();
    }
}
