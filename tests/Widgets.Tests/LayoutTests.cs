/*
 * Tests how widgets are placed, stacked, picked, batched and scrolled, using the scene and helpers
 * of the Stage base class. A typical test builds nodes from short placement texts, runs the frame
 * loop so that pending layout takes effect, then checks positions or which node lies at the middle
 * of the screen. Where a check follows a change without running a frame, the change has to work at
 * once.
 */
namespace Velkaris.Widgets.Tests;

public sealed class LayoutTests : Stage
{
    /// <summary>
    /// Pixels count from the bottom left, and the scale is the smaller of width / 1280 and height /
    /// 720. In the first case the top is 720 - 24 = 696 and the bottom 656. In the last, the left
    /// is 640 + 10, and y-100 puts the centre at 360 - 100 = 260, 10 either side.
    /// </summary>
    [Theory]
    [InlineData("l24 t24 w300 h40", 1280, 720, 24, 656, 324, 696)]
    [InlineData("r24 b24 s100", 2560, 1080, 2374, 36, 2524, 186)] // 1.5 pixels to the unit, by height
    [InlineData("fill10", 1024, 768, 8, 8, 1016, 760)] // 0.8, by width
    [InlineData("l50%+10 r0 y-100 h20", 1280, 720, 650, 250, 1280, 270)]
    public void Anchors_follow_the_screen(string at, int width, int height, float left, float bottom, float right, float top)
    {
        var widget = Add<Widget>(at);
        // The widget is laid out once at the old size, so the test also covers a later change of
        // screen.
        FrameLoop.Run();
        Screen.Resize(width, height);
        FrameLoop.Run();
        var area = EventCamera.ScreenAreaOf(widget.Node)!.Value;
        Assert.Equal((new Vector2(left, bottom), new Vector2(right, top)), (Vector2.Round(area.Min), Vector2.Round(area.Max)));
    }

    [Fact]
    public void A_grid_coalesces_requests_skips_hidden_cells_and_clears_at_once()
    {
        var grid = Add<Widget>("s300").Node.Add<Grid>();
        grid.Wrap = true;
        var repositions = 0;
        grid.Repositioned.Add(() => repositions++);
        var template = Add<Widget>("s80").Node;
        Node[] cells = [.. Enumerable.Range(0, 5).Select(_ => grid.Add(template))];
        cells[1].Active = false;
        FrameLoop.Run(3);
        // Five additions and a hidden cell lead to one layout, and the idle frames add no more.
        Assert.Equal(1, repositions);
        // Cells lie 100 apart, three to a row. With cell 1 hidden, cell 2 takes the second place
        // of the top row and cell 4 starts the next row.
        Assert.Equal(new Vector3(0, 100, 0), cells[2].LocalPosition);
        Assert.Equal(new Vector3(-100, 0, 0), cells[4].LocalPosition);
        grid.Clear();
        Assert.Empty(grid.Node.Children);
    }

    [Fact]
    public void A_grid_says_that_it_is_empty_only_once_its_owner_has_filled_it()
    {
        var grid = Add<Widget>("s300").Node.Add<Grid>();
        grid.WhenEmpty = Add<Widget>("s80").Node;
        // Nothing has been added yet, so the notice stays hidden; the grid may still be waiting
        // for its data.
        FrameLoop.Run();
        Assert.False(grid.WhenEmpty.Active);

        grid.Add(Add<Widget>("s80").Node);
        FrameLoop.Run();
        Assert.False(grid.WhenEmpty.Active);

        grid.Clear();
        FrameLoop.Run();
        Assert.True(grid.WhenEmpty.Active);
    }

    [Fact]
    public void A_veil_hides_and_shields_all_but_the_children_that_it_keeps_until_it_is_lifted()
    {
        var screen = Add<Widget>("fill").Node;
        var veil = screen.Add<Veil>();
        // Names are split at spaces, and Header matches no child here, which must do no harm.
        veil.Keep = "Backdrop Header";
        var backdrop = Add<Sprite>("fill", screen).Node;
        backdrop.Name = "Backdrop";
        var body = AddTarget(screen);
        body.Name = "Body";
        var nested = Add<Sprite>("s20", body).Node;
        FrameLoop.Run();
        Assert.NotNull(EventCamera.ScreenAreaOf(backdrop));
        Assert.Null(EventCamera.ScreenAreaOf(body));
        Assert.Null(EventCamera.ScreenAreaOf(nested));
        Assert.Null(PickMiddle());

        // No frame runs after this, so lifting has to show the body and let it be picked
        // immediately.
        Veil.Lift(Root);
        Assert.Equal(body, PickMiddle());
        Assert.NotNull(EventCamera.ScreenAreaOf(nested));
    }

    [Fact]
    public void Widget_depth_stays_within_its_screen_while_panel_depth_lifts_out_of_it()
    {
        var screen = new Node("Screen", Root).Add<Panel>().Node;
        var (raised, later) = (AddTarget(screen), AddTarget(screen));
        // At equal depth the widget added later is on top.
        Assert.Same(later, PickMiddle());
        raised.Get<Widget>()!.Depth = 5;
        Assert.Same(raised, PickMiddle());
        var window = AddTarget(new Node("Window", Root).Add<Panel>().Node);
        // The window's widget has no raised depth, yet its later panel covers the 5, which counts
        // only inside the first screen.
        Assert.Same(window, PickMiddle());
        // A panel of its own takes the widget out of its screen's order, and depth 1 lifts it
        // above the window.
        later.Add<Panel>().Depth = 1;
        Assert.Same(later, PickMiddle());
    }

    [Fact]
    public void A_panels_layer_decides_which_camera_hits_it()
    {
        var guide = Root.Find("Camera")!.Clone(Root);
        (guide.Active, guide.Layer, guide.Get<Camera>()!.Depth) = (false, Layers.Named("Guild"), 20);
        // Switched on only after its layer and depth are set, so it never runs with the copied
        // values.
        guide.Active = true;
        var (lifted, cover) = (AddTarget().Add<Panel>().Node, AddTarget().Add<Panel>().Node);
        lifted.Layer = Layers.Named("Guild");
        // The cover was added later and would win on one camera; the guide's camera, at depth 20,
        // comes first.
        Assert.Same(lifted, PickMiddle());
        // Neither camera picks widgets on the default layer, so nothing is hit.
        lifted.Layer = cover.Layer = Layers.Default;
        Assert.Null(PickMiddle());
    }

    [Fact]
    public void Batching_joins_like_widgets_only_where_nothing_lies_between_them()
    {
        var icon = new Texture(4, 4);
        void AddPair(string at)
        {
            Add<Sprite>(at).SpriteName = "white";
            Add<Picture>(at).Texture = icon;
        }

        int DrawCalls()
        {
            FrameLoop.Run();
            var list = new DrawList();
            list.Collect(Root.GetInChildren<Camera>()!);
            return list.Items.Count;
        }

        // Two pairs that lie apart need 2 calls, one for both sprites and one for both pictures.
        // The third pair spans 85 to 135 and overlaps the one from 75 to 125, so its sprite must
        // be drawn over that picture and cannot join the first sprites: 4 calls.
        AddPair("x-100 s50");
        AddPair("x100 s50");
        Assert.Equal(2, DrawCalls());
        AddPair("x110 s50");
        Assert.Equal(4, DrawCalls());
    }

    [Fact]
    public void A_scroll_view_centres_on_a_child_as_far_as_its_ends_allow()
    {
        var view = Add<Widget>("s200").Node.Add<ScrollView>();
        Node[] rows = [.. Enumerable.Range(0, 10).Select(i => AddTarget(view.Node, $"t{i * 100} s100"))];
        view.CentreOn(rows[4], instant: true);
        Assert.Same(rows[4], PickMiddle());
        // Centring row 9 would need a scroll of 950 - 100 = 850, but 1000 units of rows in a view
        // of 200 end at 800.
        view.CentreOn(rows[9], instant: true);
        Assert.Equal(new Vector2(0, 800), view.Scroll);

        // Three rows remain, 300 units high, so the end moves to 100 and the view has to come back
        // within it over the next frames.
        Array.ForEach(rows[3..], row => row.Active = false);
        FrameLoop.Run(50);
        Assert.Equal(new Vector2(0, 100), view.Scroll);
    }

    [Fact]
    public void A_centring_view_settles_on_the_nearest_child_after_a_drag_only_while_it_is_enabled()
    {
        var view = Add<Widget>("s200").Node.Add<ScrollView>();
        var content = new Node("Content", view.Node);
        Node[] rows = [.. Enumerable.Range(0, 10).Select(i => AddTarget(content, $"t{i * 100} s100"))];
        var centring = view.Node.Add<CentreOnChild>();
        FrameLoop.Run();

        // The middle of the view is now at 280 + 100 = 380, inside row 3, whose centre at 350
        // needs a scroll of 250.
        view.DragBy(new Vector2(0, 280));
        view.EndDrag();
        FrameLoop.Run(50);
        Assert.Same(rows[3], centring.Centred);
        Assert.Equal(250, view.Scroll.Y, 1);

        centring.Enabled = false;
        // From 250 this leads to 380, with row 4 nearest the middle. The view stays there and the
        // centred row is unchanged, as the component is off.
        view.DragBy(new Vector2(0, 130));
        view.EndDrag();
        FrameLoop.Run(50);
        Assert.Same(rows[3], centring.Centred);
        Assert.Equal(380, view.Scroll.Y, 1);
    }
}
