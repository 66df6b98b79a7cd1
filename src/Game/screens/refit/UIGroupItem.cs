namespace Velkaris.Game.Screens;

/// <summary>One row of the refit screen. Every second row stands half a cell further right.</summary>
internal sealed class UIGroupItem(Node ui_root)
{
    private readonly Label? ui_groupLevel = ui_root.GetInChildren<Label>();
    private int groupLevel;

    public Grid ui_grid { get; } = ui_root.GetInChildren<Grid>()!;

    /// <summary>The index of the row's group, which names the row and sets its shift.</summary>
    public int GroupLevel
    {
        get => groupLevel;
        set
        {
            groupLevel = value;
            ui_groupLevel?.Text = RefitController.GroupTitle(value);
            ui_grid.Node.Get<Widget>()?.Offset = new Vector2(value % 2 * ui_grid.CellWidth / 2, 0);
        }
    }
}
