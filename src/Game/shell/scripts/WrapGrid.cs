namespace Velkaris.Game.Shell;

/// <summary>On a grid inside a scroll view: lays the cells out by name, and hides those that are outside the clipping.</summary>
public sealed class WrapGrid : Behaviour
{
    private readonly List<Node> _cells = [];
    private ScrollView? _view;

    public void InitGrid()
    {
        _view?.Moved.Remove(ShowVisibleCells);
        _view = Node.GetInParent<ScrollView>();
        _view?.Moved.Add(ShowVisibleCells);

        _cells.Clear();
        _cells.AddRange(Node.Children.OrderBy(cell => cell.Name, StringComparer.Ordinal));
        for (var i = 0; i < _cells.Count; i++)
        {
            _cells[i].SiblingIndex = i;
        }

        Node.Get<Grid>()?.Reposition();
        ShowVisibleCells();
    }

    protected override void OnStart() => InitGrid();

    protected override void OnDestroy() => _view?.Moved.Remove(ShowVisibleCells);

    // Faded, not deactivated: an inactive cell would lose its place in the grid and shrink the scroll range.
    private void ShowVisibleCells()
    {
        if (_view?.Node.Get<Widget>() is not { } window)
        {
            return;
        }

        foreach (var cell in _cells)
        {
            if (cell.IsAlive() && cell.Get<Widget>() is { } widget)
            {
                var centre = window.Node.InverseTransformPoint(cell.Position);
                widget.Alpha = widget.Box.Shifted(new Vector2(centre.X, centre.Y)).Overlaps(window.Box) ? 1 : 0;
            }
        }
    }
}
