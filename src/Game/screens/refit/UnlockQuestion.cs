/*
 * Asks for confirmation before a group of modifications is opened, showing its contents and its
 * price. UnlockGroup sets the equipment, group and level that the other methods rely on, then
 * fills the dialog. OnUnlock checks the materials and sends a request, leaving the dialog open
 * until the reply arrives. OnConfirm then counts the group as open, hides the dialog and informs
 * the screen through onConfirm.
 */
namespace Velkaris.Game.Screens;

/// <summary>The dialog that opens the next group of modifications for its price.</summary>
public sealed class UnlockQuestion : Behaviour
{
    public Label ui_groupLevel = null!;
    public Grid modificationGrid = null!;
    public ItemContainer itemContainer = null!;
    public ItemContainer lackItemContainer = null!;
    public Node cellTemplate = null!;
    public Action<bool, ModificationProgram>? onConfirm;
    public Action? onCancel;

    private Equipment m_equipment = null!;
    private ModificationProgram m_group = null!;
    private List<Modification> m_modifications = [];
    /// <summary>
    /// The index of the group on offer, counted from 0; GroupTitle adds the 1 for display.
    /// </summary>
    private int m_unlockLevel;

    public static UnlockQuestion? Instance { get; private set; }

    /// <summary>
    /// Rebuilt at each read by pairing ids with counts; entries that yield no item are left out of
    /// the display.
    /// </summary>
    private IEnumerable<Item> m_needItems => m_group.NeedItems.Zip(m_group.ItemNumber, (id, count) => Amounts.Of(id, count)).OfType<Item>();

    public void ShowUI(bool state) => Node.Active = state;

    public void UnlockGroup(Equipment equipment, ModificationProgram group, List<Modification> modifications, int level)
    {
        ShowUI(true);
        Util.Log("行组ID： " + group.templeteId);
        (m_equipment, m_group, m_modifications, m_unlockLevel) = (equipment, group, modifications, level);

        // What a check of another group found missing says nothing about this one.
        lackItemContainer.Node.Active = false;
        InitializeUnlockUI();
    }

    public void InitializeUnlockUI()
    {
        // The grid keeps the cells of the previous group until they are removed, so filling it
        // without this would mix the two.
        DeleteAllItem();
        ui_groupLevel.Text = RefitController.GroupTitle(m_unlockLevel);
        m_modifications.ForEach(modification => modificationGrid.Add(cellTemplate).Get<ModificationItem>()!.ResetInfo(modification));
        itemContainer.ResetContents(m_needItems);
    }

    public void DeleteAllItem() => modificationGrid.Clear();

    public bool VerifyMaterials(out List<Item> lackItems)
    {
        var lacking = PlayerPackageLibrary.Instance.Lacking(m_group.NeedItems, m_group.ItemNumber);
        lackItems = Amounts.Of(lacking);
        // The verdict rests on the raw list of shortages, not on the items made from it for
        // display.
        return lacking.Count == 0;
    }

    public void OnUnlock()
    {
        // A shortage ends the attempt: the missing items are listed, no request is sent and the
        // dialog stays open.
        if (!VerifyMaterials(out var m_lackItems))
        {
            lackItemContainer.Node.Active = true;
            lackItemContainer.ResetContents(m_lackItems);
            return;
        }

        var (id, programId) = (m_equipment.uniqueId.ToText(), m_group.templeteId);
        // The main type decides which message and command are used; another type sends nothing.
        switch (m_equipment.mainType)
        {
            case ItemType.Device:
                var device = new C2SDeviceModificationUnlock { id = id, modificationProgramId = programId };
                CClientSendMessage.SendMessage(CmdCode.DEVICE_MODIFICATION_UNLOCK, device, true);
                break;
            case ItemType.Spaceship:
                var ship = new C2SShipModificationUnlock { id = id, modificationProgramId = programId };
                CClientSendMessage.SendMessage(CmdCode.SPACESHIP_MODIFICATION_UNLOCK, ship, true);
                break;
        }
    }

    /// <summary>
    /// Sends no message and leaves the number of open groups as it was.
    /// </summary>
    public void OnCancel()
    {
        ShowUI(false);
        onCancel?.Invoke();
    }

    public void MsgHandle_RequestUnlockGroup(int result, string info) => OnConfirm(result == Wire.Success);

    /// <summary>The server's notice has already taken the price.</summary>
    public void OnConfirm(bool succeed)
    {
        // Must precede onConfirm, because RefitController works out the new group's index from
        // this count. A failure adds 0.
        m_equipment.OpenModification += succeed ? 1 : 0;
        ShowUI(false);
        // Called after a failure as well, with succeed false, so the receiver has to check it.
        onConfirm?.Invoke(succeed, m_group);
    }

    protected override void OnCreate()
    {
        Instance = this;
        // Paired with the removal in OnDestroy; otherwise a destroyed dialog would still react to
        // replies and raise the count again.
        MsgHandle.RefitUnlocked += MsgHandle_RequestUnlockGroup;
    }

    protected override void OnDestroy()
    {
        Instance = Instance == this ? null : Instance;
        MsgHandle.RefitUnlocked -= MsgHandle_RequestUnlockGroup;
    }
}
