namespace Velkaris.Game.Screens;

/// <summary>One row of the refit screen. The cells of every second row stand half a cell further right.</summary>
internal sealed class UIGroupItem
{
    private readonly Action _onParentReposition;
    private int groupLevel;

    private UIGroupItem(Node root, Grid parent)
    {
        (ui_root, ui_parentGrid, _onParentReposition) = (root, parent, OnParentReposition);
        ui_grid = root.GetInChildren<Grid>()!;
        ui_groupLevel = root.GetInChildren<Label>();

        // The template's label is blank, so the first row is named here rather than left to the template.
        ui_groupLevel?.Text = RefitController.GroupTitle(groupLevel);
    }

    public Node ui_root { get; }

    public Grid ui_grid { get; }

    public Label? ui_groupLevel { get; }

    public Grid? ui_parentGrid { get; private set; }

    /// <summary>The index of the row's group, which names the row and sets its shift.</summary>
    public int GroupLevel
    {
        get => groupLevel;
        set
        {
            if (value != groupLevel)
            {
                groupLevel = value;
                ui_groupLevel?.Text = RefitController.GroupTitle(value);
            }
        }
    }

    /// <summary>Makes a row from the template's root under the grid of rows, and follows that grid's layouts.</summary>
    public static UIGroupItem Clone(Node template, Grid parent)
    {
        var row = new UIGroupItem(parent.Add(template), parent);
        parent.Repositioned.Add(row._onParentReposition);
        return row;
    }

    /// <summary>The grid of rows has placed this row; an odd one moves its cells over by half a cell.</summary>
    public void OnParentReposition() =>
        ui_grid.Node.Get<Widget>()?.Offset = new Vector2(groupLevel % 2 * ui_grid.CellWidth / 2, 0);

    public void Destroy()
    {
        ui_parentGrid?.Repositioned.Remove(_onParentReposition);
        ui_parentGrid = null;
        ui_root.Destroy();
    }
}
