namespace Velkaris.Game.Screens;

/// <summary>One item's cell: its icon in a rarity frame, with its count or its CPU figure. Any widget may be absent.</summary>
public sealed class WarehouseItem : Behaviour
{
    public HitArea? ui_collider;
    public Sprite? ui_frame;
    public Picture? ui_icon;
    public Sprite? ui_cell;
    public Label? ui_costTitle;
    public Label? ui_costValue;
    public Label? ui_count;
    public Node? ui_light;

    public Item? Item { get; private set; }

    public bool IsSelect
    {
        get => ui_light is { Active: true };
        set => ui_light?.Active = value;
    }

    /// <summary>Without an item the cell is an empty frame.</summary>
    public void ResetInfo(Item? item)
    {
        Item = item;
        if (item is null)
        {
            ui_collider?.Enabled = false;
        }

        ui_frame?.SpriteName = WarehouseHelper.RareToFrame(item?.rare ?? 0);
        ui_icon?.Node.Active = item is not null;
        ui_cell?.Node.Active = item is Device;
        var showsFigure = item is Equipment && ui_costValue is not null;
        ui_costTitle?.Node.Active = showsFigure;
        ui_costValue?.Node.Active = showsFigure;
        ui_count?.Node.Active = item is not null && !showsFigure;
        if (item is null)
        {
            IsSelect = false;
            return;
        }

        Node.Name = item.templateId.ToText() + item.name;
        ui_icon.ShowIcon(item);
        if (item is Device device && ui_cell is not null)
        {
            (ui_cell.SpriteName, ui_cell.Colour) = (WarehouseHelper.BlockSizeToSpriteName(device.blockSize), WarehouseHelper.GetCellColor(device));
        }

        Refresh();
    }

    /// <summary>Rewrites whichever of the count and the CPU figure the cell shows.</summary>
    public void Refresh()
    {
        if (Item is null)
        {
            return;
        }

        if (ui_count is { Node.Active: true } count)
        {
            count.Text = "x" + Item.count.ToText();
        }

        if (ui_costValue is { Node.Active: true } figure && Item is Equipment equipment)
        {
            figure.Text = CpuOf(equipment).ToText();
        }
    }

    /// <summary>What a device needs, or what a ship offers: the sheet holds only what modifications add to that.</summary>
    private static int CpuOf(Equipment equipment)
    {
        var props = PropStorage.Instance.GetInfoProp(equipment).additionProps;
        return equipment switch
        {
            Spaceship ship => ship.Cpu + props.CPU,
            Device { skill.type: SkillType.Uav } => props.UAVRoomCPUCost,
            Device { skill.type: SkillType.Shield } => props.shieldCPUCost,
            _ => props.barbetteCPUCost,
        };
    }
}
