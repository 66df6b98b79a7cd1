namespace Velkaris.Game.Screens;

/// <summary>One row of the refit screen. Every second row stands half a cell further right.</summary>
internal sealed class UIGroupItem
{
    public UIGroupItem(Node ui_root, int groupLevel)
    {
        ui_grid = ui_root.GetInChildren<Grid>()!;
        ui_root.GetInChildren<Label>()?.Text = RefitController.GroupTitle(groupLevel);
        ui_grid.Node.Get<Widget>()?.Offset = new Vector2(groupLevel % 2 * ui_grid.CellWidth / 2, 0);
    }

    public Grid ui_grid { get; }
}
