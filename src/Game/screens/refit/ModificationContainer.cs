/*
 * Builds the rows and cells of the refit screen and keeps track of which cell stands for which
 * choice. ResetModifications fills two maps: one leads from a clicked cell to its group and id,
 * the other from that pair to the cell to be lit. A click lights the cell provisionally and hands
 * it to onClickModification; SelectModification records the choice once it is accepted.
 * ResetGroupLevel must come before either of the lighting calls, as they read the unlock level.
 */
namespace Velkaris.Game.Screens;

/// <summary>The rows of the refit screen, one for each group of modifications, with a mask over those that are locked.</summary>
public sealed class ModificationContainer : Behaviour
{
    /// <summary>Keeps the rows' toggle groups apart from those of other screens' tabs.</summary>
    private const int FirstToggleGroup = 101;

    public UIUnlockMask ui_mask = new();
    public Grid m_groupContainer = null!;
    public ScrollBar? ui_vScrollBar;
    public Node groupTemplate = null!;
    public Node cellTemplate = null!;
    public Action<Modification, IndexPair>? onClickModification;

    private readonly List<UIGroupItem> m_uiGroupItems = [];
    private readonly Dictionary<Node, IndexPair> itemGoToIndex = [];
    private readonly Dictionary<IndexPair, ModificationItem> indexToUIItem = [];

    /// <summary>The equipment's own list of choices, by group.</summary>
    private int[] selectModificationProgram = [];
    /// <summary>
    /// The number of open groups: at 2, groups 0 and 1 can be lit.
    /// </summary>
    private int unlockLevel;

    public void ResetModifications(IReadOnlyList<List<Modification>> modificationDict, int[] selectModifications)
    {
        selectModificationProgram = selectModifications;
        // An array that is long enough is kept as it is, so SelectModification writes straight
        // into the equipment's list. A shorter one would be replaced by a copy, which is why
        // RefitController lengthens the equipment's array beforehand.
        Array.Resize(ref selectModificationProgram, Math.Max(selectModifications.Length, modificationDict.Count));
        ClearModification();
        foreach (var (level, modifications) in modificationDict.Index())
        {
            var row = UIGroupItem.Clone(groupTemplate, m_groupContainer);
            row.GroupLevel = level;
            m_uiGroupItems.Add(row);
            foreach (var modification in modifications)
            {
                var cell = row.ui_grid.Add(cellTemplate);
                var shown = cell.Get<ModificationItem>()!;
                shown.ResetInfo(modification);
                // Row 0 gets toggle group 101 and row 2 gets 103, so a choice in one row leaves
                // the others alone.
                cell.Get<Toggle>()?.Group = FirstToggleGroup + level;
                EventListener.Get(cell).Click = OnClickModification;
                var pair = new IndexPair(level, modification.templeteId);
                (itemGoToIndex[cell], indexToUIItem[pair]) = (pair, shown);
            }

            row.ui_grid.RequestReposition();
        }

        ShowSelection();
        m_groupContainer.RequestReposition();
    }

    public void ClearModification()
    {
        // Destroying a row also takes its handler off the outer grid, so this has to precede
        // clearing the list.
        m_uiGroupItems.ForEach(row => row.Destroy());
        m_uiGroupItems.Clear();
        itemGoToIndex.Clear();
        indexToUIItem.Clear();
        m_groupContainer.Clear();
    }

    public void ResetGroupLevel(int level, int maxLevel)
    {
        unlockLevel = level;
        ui_mask.SetMask(level, maxLevel);
    }

    /// <summary>
    /// The stored choice is untouched here, so a plain ShowSelection undoes the light if the save
    /// fails.
    /// </summary>
    public void OnClickModification(Node cell)
    {
        var pair = itemGoToIndex[cell];
        ShowSelection(pair);
        onClickModification?.Invoke(cell.Get<ModificationItem>()!.Item!, pair);
    }

    public void SelectModification(int groupIndex, int modificationIndex)
    {
        Util.Log($"[SelectModification] groupIndex:{groupIndex} modificationIndex:{modificationIndex}");
        selectModificationProgram[groupIndex] = modificationIndex;
        ShowSelection();
    }

    /// <summary>Lights the choice of every open group, or in one group the choice that is still being saved.</summary>
    public void ShowSelection(IndexPair? pending = null)
    {
        foreach (var ((group, id), cell) in indexToUIItem)
        {
            // With 12 stored and 15 pending in group 1, cell 15 lights and 12 goes dark, while
            // other groups follow their stored choice.
            var chosen = pending?.groupIndex == group ? pending.Value.modificationIndex : selectModificationProgram[group];
            cell.IsSelect = group < unlockLevel && id == chosen;
        }
    }

    protected override void OnCreate() => m_groupContainer.Repositioned.Add(() => StartRoutine(ScrollBarReset.ToEndAndBack(ui_vScrollBar)));
}
