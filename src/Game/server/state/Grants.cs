namespace Velkaris.Game.Server;

/// <summary>Makes the objects of a grant. They belong to nobody until a notice has been applied.</summary>
public static class Grants
{
    /// <summary>The objects for a number of one template: a ship is followed by its devices. An unknown id gives none.</summary>
    public static List<Item> GainItem(int itemId, int itemNum)
    {
        if (DataManager.Instance.OnGetItemTemp(itemId) is not { templateId: not 0 } template)
        {
            Util.Log($"物品 {itemId} 这东西你确定存在的吗？");
            return [];
        }

        if (itemNum <= 0)
        {
            return [];
        }

        switch (template)
        {
            case Spaceship ship:
                Util.Log("获得战舰： " + ship.name);
                return [.. Enumerable.Range(0, itemNum).SelectMany(_ => GainNewSpaceship(ship.Clone()))];
            case Device device:
                Util.Log("获得装置： " + device.name);
                return [.. Enumerable.Range(0, itemNum).Select(_ => WithNewId(device.Clone()))];
            default:
                Util.Log("获得： " + template.name);
                var item = template.Clone();
                item.count = item is Formula ? 1 : itemNum;
                return [item];
        }
    }

    /// <summary>Gives a ship its id and its own grids, and makes the devices that its layout names.</summary>
    public static List<Item> GainNewSpaceship(Spaceship ship)
    {
        List<Item> items = [WithNewId(ship)];
        ship.equipLayerGroup = DataManager.Instance.OnGetEquipLayerById(ship.equipLayerId) ?? new EquipLayerGroup();
        ship.blockUnlockData = DataManager.Instance.GetEquipLayerPrice(ship.equipLayerId) ?? new EquipLayerGroup();
        var cells = ship.equipLayerGroup.GetAllRow();
        for (var i = 0; i < cells.Count; i++)
        {
            if (cells[i] >= EquipLayerGroup.FirstDeviceId && DataManager.Instance.OnGetDevice(cells[i]) is { } device)
            {
                items.Add(WithNewId(device));
                device.isEquip = true;
                cells[i] = device.uniqueId;
            }
        }

        return items;
    }

    /// <summary>Opens a drop box, which moves the player's scores in it.</summary>
    public static List<Item> Open(this BoxGroup box) =>
        [.. box.Draw(BoxScoreLibrary.Instance.GetBoxScore(box.BoxId)).SelectMany(drop => GainItem(drop.ItemId, drop.Count))];

    public static List<Item> GetBoxByOpen(this BoxGroupLibrary boxes, int boxid)
    {
        Util.Log($"宝箱id={boxid}");
        return boxes.GetBox(boxid)?.Open() ?? [];
    }

    private static Item WithNewId(Item item)
    {
        item.uniqueId = ServerSetting.Instance.CreateItem();
        return item;
    }
}
