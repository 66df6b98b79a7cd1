/*
 * Places its object once at the start and again whenever the grid raises Repositioned, to which
 * Adjust stays subscribed until the object is destroyed.
 */
namespace Velkaris.Game.UI;

/// <summary>Keeps its object at the start of a grid or just after the grid's last cell.</summary>
public sealed class PlaceholderAdjust : Behaviour
{
    public Grid? uiGrid;
    public Direction direction;
    public Vector3 offset;

    public enum Direction
    {
        Left,
        Right,
    }

    public void Adjust()
    {
        if (uiGrid.IsAlive() && CellsBefore(uiGrid) is { } cells)
        {
            Node.LocalPosition = new Vector3(uiGrid.CellWidth * cells, 0, 0) + offset + uiGrid.Node.LocalPosition;
        }
    }

    protected override void OnStart()
    {
        uiGrid?.Repositioned.Add(Adjust);
        Adjust();
    }

    protected override void OnDestroy() => uiGrid?.Repositioned.Remove(Adjust);

    private float? CellsBefore(Grid grid)
    {
        // A float, so that three cells in a centred row give 1.5 cell widths.
        float count = grid.Node.Children.Count;
        // A vertical grid counts its columns: 7 cells at 3 a line make 3, and without a limit
        // there is one, or none when empty. Null makes Adjust leave the object where it is.
        return (direction, grid.Arrangement) switch
        {
            (Direction.Left, _) => 0,
            (Direction.Right, GridArrangement.Horizontal) => grid.Pivot == Pivot.Center ? count / 2 : count,
            (Direction.Right, GridArrangement.Vertical) => grid.MaxPerLine > 0 ? MathF.Ceiling(count / grid.MaxPerLine) : MathF.Min(count, 1),
            _ => null,
        };
    }
}
