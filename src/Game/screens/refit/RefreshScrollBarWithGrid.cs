namespace Velkaris.Game.Screens;

/// <summary>Puts a view's scroll bars back to set values each time that a grid has been laid out.</summary>
public sealed class RefreshScrollBarWithGrid : Behaviour
{
    public Grid? ui_grid;
    public ScrollBar? ui_hScrollBar;
    public ScrollBar? ui_vScrollBar;
    public ScrollView? ui_scrollView;
    public float hValue;
    public float vValue;

    protected override void OnStart()
    {
        ui_grid ??= Node.Get<Grid>();
        if (ui_grid is null)
        {
            Destroy();
            return;
        }

        ui_grid.Repositioned.Add(() =>
        {
            ui_hScrollBar?.Value = hValue;
            ui_vScrollBar?.Value = vValue;
            ui_scrollView?.RestrictWithinBounds(instant: false);
        });
    }
}
