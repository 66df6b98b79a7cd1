namespace Velkaris.Game.Screens;

/// <summary>A grid with one cell for each of a list of items.</summary>
public class ItemContainer : Behaviour
{
    // A step past the reset value and back, so that the scroll view takes the value even when the bar already holds it.
    private const float BarNudge = 0.01f;

    public Action? onDragStarted;
    public Grid ui_container = null!;
    public ScrollView? ui_scrollView;
    public ScrollBar? ui_hScrollBar;
    public ScrollBar? ui_vScrollBar;
    public float hScrollBarResetValue;
    public float vScrollBarResetValue;

    /// <summary>A template below "prefabs/ui", for when <see cref="ui_itemTemplate"/> is not set.</summary>
    public string ui_itemTemplateName = "";
    public Node? ui_itemTemplate;

    protected readonly Dictionary<Item, WarehouseItem> m_itemToUI = new(ReferenceEqualityComparer.Instance);

    public virtual void ResetContents(IEnumerable<Item> items)
    {
        DeleteContents();
        foreach (var item in items)
        {
            AddItem(item);
        }
    }

    /// <summary>No item gives an empty cell.</summary>
    public virtual Node AddItem(Item? item)
    {
        ui_itemTemplate ??= Resources.Load<Node>(PathTools.GetUIPath(ui_itemTemplateName));
        var cell = ui_container.Add(ui_itemTemplate!);
        OnLoadedItem(cell, item);
        return cell;
    }

    public virtual void RemoveItem(Item item)
    {
        if (m_itemToUI.Remove(item, out var cell))
        {
            cell.Node.Destroy();
        }

        ui_container.RequestReposition();
    }

    public virtual void RefreshItem(Item item) => m_itemToUI.GetValueOrDefault(item)?.Refresh();

    public virtual void OnLoadedItem(Node cell, Item? item)
    {
        var shown = cell.GetOrAdd<WarehouseItem>();
        shown.ResetInfo(item);
        if (item is not null)
        {
            m_itemToUI[item] = shown;
        }
    }

    public virtual void DeleteContents()
    {
        m_itemToUI.Clear();
        ui_container.Clear();
    }

    protected override void OnCreate()
    {
        ui_scrollView ??= Node.Get<ScrollView>();
        ui_scrollView?.DragStarted.Add(() => onDragStarted?.Invoke());
        ui_container.Repositioned.Add(() => StartRoutine(ResetBars()));
    }

    private IEnumerable<Wait> ResetBars()
    {
        yield return Wait.EndOfFrame;
        ui_hScrollBar?.Value = hScrollBarResetValue + BarNudge;
        ui_hScrollBar?.Value = hScrollBarResetValue;
        ui_vScrollBar?.Value = vScrollBarResetValue + BarNudge;
        ui_vScrollBar?.Value = vScrollBarResetValue;
        ui_scrollView?.RestrictWithinBounds(instant: false);
    }
}
