/*
 * Builds a screen from prefabs without booting the game, then counts its draw calls and the bytes
 * that a frame allocates. The painter only collects the draw list from the camera, so no window is
 * needed. The warm-up runs the frames that fill that list, and both rows depend on it.
 */
using Velkaris.Driver;

namespace Velkaris.Bench;

/// <summary>A menu screen with a list of rows that each hold an icon, two texts and a bar: over 300 widgets in view.</summary>
public sealed class WidgetsBenchmark : Benchmark
{
    private const int LeastWidgets = 300;
    private const int Rows = 36;
    private const int Runs = 300;

    public override IEnumerable<Row> Measure(Session game)
    {
        var root = Template("theme/root").Clone();
        var list = Template("theme/list").CloneUnder(Template("theme/screen").CloneUnder(root));
        list.Get<Widget>()!.At = "l24 r24 t88 b24";
        var grid = list.GetInChildren<Grid>()!;
        (grid.CellWidth, grid.CellHeight) = (300, 66);
        for (var i = 0; i < Rows; i++)
        {
            var row = grid.Add(Template("ui/gallery_row"));
            row.Get<Widget>()!.At = "w292 h64";
            Array.ForEach(row.GetAllInChildren<Label>(), label => label.Text = $"{i}");
        }

        var (camera, drawList) = (root.GetInChildren<Camera>()!, new DrawList());
        // One list is reused by every frame; a new one each time would show up in the allocation
        // row.
        FrameLoop.Painter = () => drawList.Collect(camera);
        WarmUp(() => FrameLoop.Run());
        // Widgets without a screen area are left out, so the check fails if the layout pushes too
        // many out of view.
        game.Check(root.GetAllInChildren<Widget>().Count(widget => EventCamera.ScreenAreaOf(widget.Node) is not null) >= LeastWidgets);
        // This is the list as the last warm-up frame left it.
        yield return new("widgets.draw_calls", drawList.Items.Count, "calls", 20);
        yield return new("widgets.alloc_bytes", AllocatedBytes(() => FrameLoop.Run(Runs)) / (double)Runs, "bytes", 0);
    }

    private static Node Template(string name) => Resources.Load<Node>($"prefabs/{name}")!;
}
