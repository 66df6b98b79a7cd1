namespace Velkaris.Widgets;

/// <summary>Centres its active children in equal cells, within the widget on its object or around its position.</summary>
public sealed class Grid : Behaviour
{
    public GridArrangement Arrangement;
    public float CellWidth = 100;
    public float CellHeight = 100;

    /// <summary>The cells in a line before the next one begins; 0 sets no limit.</summary>
    public int MaxPerLine;

    /// <summary>Takes as many cells to a line as the widget has room for.</summary>
    public bool Wrap;

    /// <summary>The side or corner at which the cells gather.</summary>
    public Pivot Pivot = Pivot.TopLeft;

    /// <summary>Shown while the grid has no cells, once its owner has filled it or asked for a repositioning.</summary>
    public Node? WhenEmpty;

    private (int Count, Area Room) _arranged;
    private bool _requested = true;
    private bool _isFilled;

    [Transient]
    public Callbacks Repositioned { get; } = new();

    private Area Room => Node.Get<Widget>()?.Box ?? default;

    private int CellCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < Node.Children.Count; i++)
            {
                count += Node.Children[i].Active ? 1 : 0;
            }

            return count;
        }
    }

    /// <summary>Asks for one repositioning before the next frame is drawn. A change in the number of cells asks by itself.</summary>
    public void RequestReposition() => _requested = _isFilled = true;

    /// <summary>Adds a shown copy of a template as the last cell.</summary>
    public Node Add(Node template)
    {
        var cell = template.CloneUnder(Node);
        RequestReposition();
        return cell;
    }

    /// <summary>Destroys every child. They leave the grid at once, so that it can be filled again in the same frame.</summary>
    public void Clear()
    {
        foreach (var child in Node.Children.ToArray())
        {
            child.Active = false;
            child.SetParent(null);
            child.Destroy();
        }

        RequestReposition();
    }

    public void Reposition()
    {
        if (Node.Get<Widget>() is { } widget)
        {
            InterfaceRoot.Place(widget);
        }

        Arrange();
    }

    internal void ArrangeIfNeeded()
    {
        if (_requested || _arranged != (CellCount, Room))
        {
            Arrange();
        }
    }

    private void Arrange()
    {
        (_requested, _arranged) = (false, (CellCount, Room));
        var (count, room) = _arranged;
        var cell = new Vector2(CellWidth, CellHeight);
        var perLine = Math.Clamp(LineLimit(room), 1, Math.Max(1, count));
        var block = Oriented(perLine, (count + perLine - 1) / perLine) * cell;
        var topLeft = room.At(Pivot.Fraction()) + (Vector2.UnitY - Pivot.Fraction()) * block;
        var index = 0;
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            if (!child.Active)
            {
                continue;
            }

            var steps = (Oriented(index % perLine, index / perLine) + new Vector2(0.5f)) * cell;
            var own = new Vector2(child.LocalPosition.X, child.LocalPosition.Y);
            Put(child, Arrangement == GridArrangement.CellSnap ? Vector2.Round(own / cell) * cell : topLeft + steps with { Y = -steps.Y });
            index++;
        }

        WhenEmpty?.Active = _isFilled && count == 0;
        Repositioned.Invoke();
    }

    private int LineLimit(in Area room) =>
        MaxPerLine > 0 ? MaxPerLine
        : !Wrap ? int.MaxValue
        : (int)(Arrangement == GridArrangement.Vertical ? room.Size.Y / CellHeight : room.Size.X / CellWidth);

    private Vector2 Oriented(int along, int across) =>
        Arrangement == GridArrangement.Vertical ? new Vector2(across, along) : new Vector2(along, across);

    /// <summary>An axis on which the child is anchored is left to its anchors, so that rows can stretch across a list.</summary>
    private void Put(Node child, Vector2 centre)
    {
        var position = child.LocalPosition;
        var widget = child.Get<Widget>();
        if (widget is not null)
        {
            widget.Place(Room);
            position = child.LocalPosition;
            centre += widget.Offset - widget.Box.Centre;
        }

        position.X = widget?.Placement.PlacesX == true ? position.X : centre.X;
        position.Y = widget?.Placement.PlacesY == true ? position.Y : centre.Y;
        child.LocalPosition = position;
    }
}
