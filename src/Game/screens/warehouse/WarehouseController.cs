/*
 * Shows one item type at a time in a grid, with a panel for the selected cell. A tab change goes
 * through OnSelectedItemType to ReloadItems, which clears the selection, reads the package again
 * and refills the container. Clicks come back from the container to OnClickedItem, which moves the
 * highlight and lets ShowInfo choose the panel. Refitting and recycling both act on SelectedItem,
 * and a successful recycling reloads the grid.
 */
namespace Velkaris.Game.Screens;

/// <summary>The warehouse: the player's spare devices, materials and chips, with the way to refitting and recycling.</summary>
public sealed class WarehouseController : Behaviour
{
    private const int FormulaRoom = 200;

    public RecoveryItemController recoveryItemController = null!;
    public DeviceInformation ui_deviceInfo = null!;
    public SimpleInformation ui_simpleInfo = null!;
    public WarehouseContainer itemsContainer = null!;
    public Label ui_capacityTitle = null!;
    public Label ui_curItemCount = null!;
    public Label ui_maxItemCount = null!;

    /// <summary>Stands where the information panels do while neither is shown.</summary>
    public Label? ui_hint;

    private WarehouseItem? currWarehouseItem;
    private ItemType selectedItemType = ItemType.Device;
    /// <summary>
    /// Set once Opening has run, so that the first OnEnable does not touch the panels before the
    /// screen is filled.
    /// </summary>
    private bool m_started;

    /// <summary>
    /// A cell switched off by a second click stays in currWarehouseItem, so the highlight must be
    /// checked too. OrNull covers a cell that has been destroyed since, as happens when the grid is
    /// refilled.
    /// </summary>
    private Item? SelectedItem => currWarehouseItem.OrNull() is { IsSelect: true } cell ? cell.Item : null;

    public void OnSelectedDeviceType() => OnSelectedItemType(ItemType.Device);

    public void OnSelectedMaterialType() => OnSelectedItemType(ItemType.Material);

    public void OnSelectedChipType() => OnSelectedItemType(ItemType.Chip);

    public void OnSelectedFormulaType() => OnSelectedItemType(ItemType.Formula);

    public void OnBacktrackScene() => SceneManager.instance.PopToLuaScene();

    public void OnRefit()
    {
        if (SelectedItem is Device device)
        {
            (GlobleData.isLuaToCSScene, GlobleData.RefitEquipment) = (false, device);
            SceneManager.instance.PushWindows(RefitController.UiName, false, true);
        }
    }

    public void OnRecovery()
    {
        if (SelectedItem is { } item)
        {
            recoveryItemController.RecoveryItem(item);
        }
    }

    /// <summary>A click on the selected cell switches it off and on; no cell clears the selection.</summary>
    public void OnClickedItem(Node? cell)
    {
        var prevWarehouseItem = currWarehouseItem.OrNull();
        currWarehouseItem = cell?.Get<WarehouseItem>();
        // Read before the previous cell is switched off, because both may be the same cell.
        // Clicking a lit cell gives false here and leaves it off; read one line later, it would
        // give true and light it again.
        var isLit = currWarehouseItem is { IsSelect: false };
        prevWarehouseItem?.IsSelect = false;
        currWarehouseItem?.IsSelect = isLit;
        // The panel is refilled only for a different cell. Switching the same one off and on just
        // hides and shows what it already holds.
        ShowInfo(isLit, reset: currWarehouseItem != prevWarehouseItem);
    }

    /// <summary>What the tab lists: no currencies or fitted devices, large stocks split into stacks, the rarest first.</summary>
    internal static List<Item> CellsOf(IEnumerable<Item> items) =>
    [
        .. items.Where(item => item is not ({ mainType: ItemType.Currency } or Device { isEquip: true }))
            .SelectMany(item => item is not Device && item.stackNumber > 0 && item.count > item.stackNumber ? StacksOf(item) : [item])
            .OrderByDescending(item => item.rare).ThenBy(item => item.templateId),
    ];

    protected override void OnStart() => StartRoutine(Opening());

    // The refit window, which hides this screen, may have changed the selected device.
    protected override void OnEnable()
    {
        if (m_started && SelectedItem is not null)
        {
            // SelectedItem is not null, so the cell exists.
            currWarehouseItem!.Refresh();
            ShowInfo(true, true);
        }
    }

    private IEnumerable<Wait> Opening()
    {
        yield return Wait.EndOfFrame;
        m_started = true;
        // Dragging the grid drops the selection and hides the panels.
        itemsContainer.onDragStarted = () => OnClickedItem(null);
        recoveryItemController.onCancel = () => { };
        recoveryItemController.onFinish = (succeed, _, _, _) => OnRecoveryFinish(succeed, cancel: false);
        OnSelectedDeviceType();
    }

    private static IEnumerable<Item> StacksOf(Item item)
    {
        // CellsOf calls this only for a positive stackNumber; with zero the loop would not end. A
        // count of 250 in stacks of 100 gives 100, 100 and 50.
        for (var left = item.count; left > 0; left -= item.stackNumber)
        {
            // A clone, so that setting the stack's count leaves the player's own item as it is.
            // Recycling a cell then offers only that stack's count.
            var stack = item.Clone();
            stack.count = Math.Min(left, item.stackNumber);
            yield return stack;
        }
    }

    private void OnSelectedItemType(ItemType kind)
    {
        selectedItemType = kind;
        var player = PlayerData.Instance;
        var (room, titleKey) = kind switch
        {
            ItemType.Device => (player.DevicePackageRoom, "C0090"),
            ItemType.Material => (player.MaterialPackageRoom, "C0092"),
            ItemType.Chip => (player.ChipPackageRoom, "C0091"),
            _ => (FormulaRoom, "C0093"),
        };
        ui_maxItemCount.Text = $"/{room}";
        ui_capacityTitle.Text = Localisation.Format("C0094", Localisation.Get(titleKey));
        ReloadItems();
    }

    private IEnumerable<Item> GetItem()
    {
        var package = PlayerPackageLibrary.Instance;
        switch (selectedItemType)
        {
            case ItemType.Device: return package.GetAllDevice();
            case ItemType.Material: return package.GetAllMaterial();
            case ItemType.Chip: return package.GetAllChip();
            default:
                Util.LogWarning("暂时不支持的类型：" + selectedItemType);
                return [];
        }
    }

    private void ReloadItems()
    {
        // Done first, while the old cells are still there to be switched off and before the panels
        // could refer to an item that is no longer listed.
        OnClickedItem(null);
        var cells = CellsOf(GetItem());
        itemsContainer.ResetContents(cells);
        // Counts cells, not units: a stock split into three stacks takes three places of the room
        // shown beside it.
        ui_curItemCount.Text = cells.Count.ToText();
        ui_hint?.Key = cells.Count > 0 ? "warehouse.choose" : "warehouse.empty";
    }

    /// <summary>
    /// Reads SelectedItem, so the highlight must be set before the call. At most one of the two
    /// panels is shown, and the hint takes their place when neither is.
    /// </summary>
    private void ShowInfo(bool show, bool reset)
    {
        var isDevice = selectedItemType == ItemType.Device;
        ui_deviceInfo.ShowInfo(show && isDevice);
        ui_simpleInfo.ShowInfo(show && !isDevice);
        if (!isDevice)
        {
            ui_simpleInfo.RefreshItem();
        }

        ui_hint?.Node.Active = !show;
        if (SelectedItem is not { } item)
        {
            // With nothing selected, the view is brought back within its bounds, since no cell
            // needs to be held in place.
            itemsContainer.RefreshScrollView();
        }
        else if (reset && isDevice)
        {
            ui_deviceInfo.ResetInfo(item);
        }
        else if (reset)
        {
            ui_simpleInfo.ResetInfo(item);
        }
    }

    private void OnRecoveryFinish(bool succeed, bool cancel)
    {
        // A refusal changes nothing in the package, so the grid and the selection stay as they
        // are.
        if (succeed && !cancel)
        {
            ShowInfo(false, false);
            ReloadItems();
        }
    }
}
