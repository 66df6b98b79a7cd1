namespace Velkaris.Game.Screens;

/// <summary>The warehouse's grid: padded with empty cells to whole columns, filled row by row, it brings a clicked cell towards the middle.</summary>
public sealed class WarehouseContainer : ItemContainer
{
    /// <summary>Between its middle and this share of its width, the view shows a cell well enough.</summary>
    private const float RightMark = 0.9f;
    private const float EmptyCellAlpha = 0.3f;

    public WarehouseController controller = null!;

    /// <summary>Scrolls a chosen cell to the middle; switched off after the first frame, so that it centres only when asked.</summary>
    public CentreOnChild? comp_centerOnChild;
    public int minItemCount = 28;
    public int columnAlignCount = 4;

    /// <summary>The empty cells, oldest first.</summary>
    private readonly List<Node> extraItemsUI = [];

    /// <summary>The cell last scrolled to the middle.</summary>
    private Node? prevCenterOnGo;

    public override void ResetContents(IEnumerable<Item> items)
    {
        base.ResetContents(items);
        AlignItemsContainer();
    }

    public override void OnLoadedItem(Node cell, Item? item)
    {
        base.OnLoadedItem(cell, item);
        cell.Get<Widget>()?.Alpha = item is null ? EmptyCellAlpha : 1;
        EventListener.Get(cell).Click = OnClickedItem;
    }

    public override void DeleteContents()
    {
        base.DeleteContents();
        extraItemsUI.Clear();
    }

    public void AddItemAlign(Item item)
    {
        AddItem(item).SiblingIndex = m_itemToUI.Count - 1;
        AlignItemsContainer();
    }

    public void RemoveItemAlign(Item item)
    {
        RemoveItem(item);
        AlignItemsContainer();
    }

    public void AlignItemsContainer()
    {
        var column = Math.Max(1, columnAlignCount);
        var wanted = (Math.Max(m_itemToUI.Count, minItemCount) + column - 1) / column * column - m_itemToUI.Count;
        while (extraItemsUI.Count < wanted)
        {
            extraItemsUI.Add(AddItem(null));
        }

        while (extraItemsUI.Count > wanted)
        {
            extraItemsUI[0].Destroy();
            extraItemsUI.RemoveAt(0);
        }

        // A grid laid out in rows reads left to right: its rows are as long as the whole columns that the cells make.
        if (ui_container.Arrangement == GridArrangement.Horizontal)
        {
            ui_container.MaxPerLine = (m_itemToUI.Count + wanted) / column;
            ui_container.RequestReposition();
        }
    }

    public void OnClickedItem(Node cell)
    {
        CenterOn(cell);
        controller.OnClickedItem(cell);
    }

    public void CenterOn(Node cell)
    {
        if (ui_scrollView?.Node.Get<Widget>()?.Box is not { } view)
        {
            return;
        }

        var along = (ui_scrollView.Node.InverseTransformPoint(cell.Position).X + ui_scrollView.Scroll.X - view.Min.X) / view.Size.X;
        if (along is < 0.5f or > RightMark)
        {
            Centre(cell);
            prevCenterOnGo = cell;
        }
        else if (IsRestrict() && prevCenterOnGo.OrNull() is { } previous)
        {
            Centre(previous);
        }
        else
        {
            prevCenterOnGo = null;
        }
    }

    /// <summary>A glide still under way is stopped here and needs nothing more; one stopped short of its target does.</summary>
    public bool IsRestrict()
    {
        if (ui_scrollView is not { } view)
        {
            return false;
        }

        if (view.IsGliding)
        {
            view.Halt();
            return false;
        }

        return view.Target != view.Scroll;
    }

    public void RefreshScrollView() => ui_scrollView?.RestrictWithinBounds(instant: false);

    protected override void OnStart() => StartRoutine(SwitchOffCentring());

    private IEnumerable<Wait> SwitchOffCentring()
    {
        yield return Wait.EndOfFrame;
        comp_centerOnChild?.Enabled = false;
    }

    private void Centre(Node cell)
    {
        if (comp_centerOnChild is { } centring)
        {
            centring.CentreOn(cell);
        }
        else
        {
            ui_scrollView?.CentreOn(cell);
        }
    }
}
