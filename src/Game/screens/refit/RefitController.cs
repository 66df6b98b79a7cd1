/*
 * Runs the refit screen, linking the rows of modifications, the information panels and the unlock
 * dialog to the server. RefitEquipment reads the groups from the tables and fills the rows. A
 * click in an open group sends a save request, and the choice is recorded when the reply reports
 * success. Unlocking goes through UnlockQuestion, which raises the equipment's OpenModification
 * before it calls back here. Both lists of groups and the equipment's choices share one index, the
 * group's position.
 */
namespace Velkaris.Game.Screens;

/// <summary>The refit screen: an equipment's groups of modifications, which open one after another and hold one choice each.</summary>
public sealed class RefitController : Behaviour
{
    public const string UiName = "ui1013p_Warehouse_Refit";

    public DeviceInformation ui_deviceInfo = null!;
    public SpaceshipInformation ui_spaceshipInfo = null!;
    public ModificationInfo ui_modificationInfo = null!;
    public ModificationContainer ui_modificationContainer = null!;
    public UnlockQuestion ui_unlockQuestion = null!;

    /// <summary>The credits that opening the next group costs, on the button that opens it; its materials are in the dialog.</summary>
    public Label? ui_unlockPrice;

    /// <summary>
    /// An unknown program stays as null to hold its place, so that positions still match the other
    /// lists.
    /// </summary>
    private List<ModificationProgram?> m_programGroup = [];
    private List<List<Modification>> m_modificationDict = [];
    /// <summary>
    /// The choice last sent to be saved; the reply handler gets no ids and relies on this.
    /// </summary>
    private IndexPair curIndexPair;

    public static RefitController? Instance { get; private set; }

    public static Equipment? Equipment { get; private set; }

    /// <summary>
    /// The count of open groups is also the index of the next one to open: with groups 0 and 1 open
    /// it is 2.
    /// </summary>
    private static int m_unlockMaxLevel => Equipment?.OpenModification ?? 0;

    private int m_maxLevel => m_programGroup.Count;

    public static void ToRefitScene(Equipment equipment)
    {
        // Must be set before the scene is pushed, because OnCreate takes the equipment from here.
        GlobleData.RefitEquipment = equipment;
        SceneManager.instance.PushScene(UiName, false);
    }

    /// <summary>The heading of a group, which counts from 1.</summary>
    public static string GroupTitle(int groupIndex) => Localisation.Format("Group {0}.", groupIndex + 1);

    public void RefitEquipment()
    {
        var tables = DataManager.Instance;
        // Ids of zero or less are dropped and the rest close up, so 301, 0, 302 become groups 0
        // and 1.
        m_programGroup = [.. (Equipment?.ModificationProgramId ?? []).Where(id => id > 0).Select(tables.GetModificationProgramById)];
        // Repeated ids and those without a modification are left out; a null program gives an
        // empty list and so an empty row.
        m_modificationDict = m_programGroup.ConvertAll(program =>
            (program?.ModificationIdGroup ?? []).Distinct().Select(tables.GetModificationById).OfType<Modification>().ToList());
        // The equipment's own array is lengthened so that the container can share it and write
        // choices into it.
        if (Equipment?.SelectModificationProgram.Length < m_maxLevel)
        {
            Array.Resize(ref Equipment.SelectModificationProgram, m_maxLevel);
        }

        ui_modificationContainer.ResetGroupLevel(m_unlockMaxLevel, m_maxLevel);
        ShowUnlockPrice();
        ui_modificationContainer.ResetModifications(m_modificationDict, Equipment?.SelectModificationProgram ?? []);
        OnShowDeviceInfo();
    }

    /// <summary>
    /// Without reset the panels change visibility and keep their contents.
    /// </summary>
    public void ShowEquipmentInfo(bool show, bool reset)
    {
        ui_spaceshipInfo.ShowInfo(show && Equipment is Spaceship);
        ui_deviceInfo.ShowInfo(show && Equipment is Device);
        if (reset && Equipment is Spaceship ship)
        {
            ui_spaceshipInfo.ResetInfo(ship);
        }
        else if (reset)
        {
            ui_deviceInfo.ResetInfo(Equipment);
        }
    }

    public void OnClickModificationItem(Modification modification, IndexPair index)
    {
        // A modification in a locked group can be viewed but is not sent.
        if (index.groupIndex < m_unlockMaxLevel)
        {
            curIndexPair = index;
            // The program is not null here, since a null one has no cells to click.
            Save(m_programGroup[index.groupIndex]!.templeteId, modification.templeteId);
        }

        ShowEquipmentInfo(false, false);
        ui_modificationInfo.ResetInfo(Equipment!, modification, index);
    }

    public void MsgHandle_RequestRefitEquipment(int result, string info)
    {
        if (result == Wire.Success)
        {
            ui_modificationContainer.SelectModification(curIndexPair.groupIndex, curIndexPair.modificationIndex);
        }
        else
        {
            // Returns the light from the refused choice to the stored one.
            ui_modificationContainer.ShowSelection();
        }
    }

    public void OnUnlockGroup()
    {
        // Past the last group, or at an unknown program, there is nothing to open and the dialog
        // stays closed.
        if (m_programGroup.ElementAtOrDefault(m_unlockMaxLevel) is { } next)
        {
            ui_unlockQuestion.UnlockGroup(Equipment!, next, m_modificationDict[m_unlockMaxLevel], m_unlockMaxLevel);
        }
    }

    /// <summary>The dialog has already counted the group as open.</summary>
    public void OnConfirmUnlock(bool succeed, ModificationProgram group)
    {
        if (succeed)
        {
            // The level has to rise first, or the new group's choice would stay dark.
            ui_modificationContainer.ResetGroupLevel(m_unlockMaxLevel, m_maxLevel);
            ShowUnlockPrice();
            // The count already includes the new group: after going from 2 to 3, its index is 2.
            // Its first modification becomes the choice, or 0 if it has none.
            ui_modificationContainer.SelectModification(m_unlockMaxLevel - 1, group.ModificationIdGroup.FirstOrDefault());
            OnShowDeviceInfo();
        }
    }

    public void OnShowDeviceInfo()
    {
        ui_modificationInfo.ShowInfo(false);
        // The stored sheet does not follow changes by itself, so it is recalculated before the
        // panels read it.
        PropStorage.Instance.CalculateModifications(Equipment);
        ShowEquipmentInfo(true, true);
    }

    public void OnBacktrackScene()
    {
        PropStorage.Instance.CalculateModifications(Equipment);
        if (GlobleData.isLuaToCSScene)
        {
            SceneManager.instance.SetActiveWindow(true);
        }

        SceneManager.instance.PopWindows("", true);
    }

    protected override void OnCreate()
    {
        (Instance, Equipment) = (this, GlobleData.RefitEquipment);
        ui_modificationContainer.onClickModification = OnClickModificationItem;
        ui_unlockQuestion.onConfirm = OnConfirmUnlock;
        MsgHandle.RefitSaved += MsgHandle_RequestRefitEquipment;
        RefitEquipment();
    }

    protected override void OnDestroy()
    {
        // Clears the reference if it still points here, so that a screen created since then keeps
        // its own.
        Instance = Instance == this ? null : Instance;
        MsgHandle.RefitSaved -= MsgHandle_RequestRefitEquipment;
    }

    private void ShowUnlockPrice()
    {
        if (ui_unlockPrice is null || m_programGroup.ElementAtOrDefault(m_unlockMaxLevel) is not { } next)
        {
            return;
        }

        // Adds up the credits and skips other materials: credits 500 and three of another item
        // give 500. The long sum keeps large int amounts from overflowing.
        var credits = next.NeedItems.Zip(next.ItemNumber).Where(need => need.First == GlobleDefines.GAMEMONEYID).Sum(need => (long)need.Second);
        var canPay = PlayerData.Instance.Balance(GlobleDefines.GAMEMONEYID) >= credits;
        (ui_unlockPrice.Text, ui_unlockPrice.Colour) = (credits.ToText(), canPay ? Theme.Text : Theme.Danger);
    }

    /// <summary>
    /// Changes nothing locally; the choice is stored when MsgHandle_RequestRefitEquipment receives
    /// a success.
    /// </summary>
    private static void Save(int programId, int modificationId)
    {
        var id = Equipment!.uniqueId.ToText();
        if (Equipment is Spaceship)
        {
            var request = new C2SShipModificationSave { id = id, modificationProgramId = programId, modificationId = modificationId };
            CClientSendMessage.SendMessage(CmdCode.SAPCESHIP_MODIFICATION_SAVE, request, true);
        }
        else
        {
            var request = new C2SDeviceModificationSave { id = id, modificationProgramId = programId, modificationId = modificationId };
            CClientSendMessage.SendMessage(CmdCode.DEVICE_MODIFICATION_SAVE, request, true);
        }
    }
}
