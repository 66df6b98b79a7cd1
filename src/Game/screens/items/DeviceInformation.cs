/*
 * Shows one device in a cell, two labels and one of three groups of figures picked by skill type.
 * ResetInfo stores the device, lets ResetDevice write the texts and figures, then hands the item
 * to the cell. ResetDevice can also be called alone to redraw the stored device.
 */
namespace Velkaris.Game.Screens;

/// <summary>The panel that describes a device, with the group of figures that fits its kind.</summary>
public sealed partial class DeviceInformation : Behaviour
{
    public WarehouseItem warehouseItem = null!;
    public Label ui_name = null!;
    public Label ui_type = null!;
    public PropsUI_FortBarbette ui_fortBarbette = new();
    public PropsUI_Shield ui_shield = new();
    public PropsUI_UAV ui_UAV = new();
    public Node? ui_btn_refitAndRecycle;
    public Node? ui_btn_recycle;

    public Device? Device { get; private set; }

    public EquipPropsInfo? EquipPropsInfo => PropStorage.Instance.GetInfoProp(Device);

    public void ShowInfo(bool state) => Node.Active = state;

    public void ResetInfo(Item? item)
    {
        Device = item as Device;
        ResetDevice();
        warehouseItem.ResetInfo(item);
    }

    public void ResetDevice()
    {
        // Without a device or its property sheet, the labels, buttons and groups stay as they
        // were.
        if (Device is not { } device || EquipPropsInfo is not { } sheet)
        {
            return;
        }

        ui_name.ShowRareName(device);
        ui_type.Text = WarehouseHelper.DeviceTypeToString(device);
        // Matches a list whose first id is above zero, so null, an empty list and [0, 5] all give
        // false.
        var canRefit = device.ModificationProgramId is [> 0, ..];
        ui_btn_refitAndRecycle?.Active = canRefit;
        ui_btn_recycle?.Active = !canRefit;

        PropsUI fitting = device.skill.type switch { SkillType.Uav => ui_UAV, SkillType.Shield => ui_shield, _ => ui_fortBarbette };
        foreach (var group in (PropsUI[])[ui_fortBarbette, ui_shield, ui_UAV])
        {
            group.ShowUI(group == fitting);
        }

        fitting.ResetProps(sheet);
    }
}
