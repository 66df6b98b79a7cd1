/*
 * Changes what the player owns, one entry or a whole list at a time. OnAddItem sorts an item into
 * its list by mainType; AddNewItemList filters gains before handing them there, and UsedTempleteId
 * spends through RemoveItem or the player's balances. Ships and devices come and go by unique id,
 * while materials, chips and formulas pass through AddToStack, which keeps one entry for a
 * template and drops it when nothing is left. Steps that concern the player's record are skipped
 * while SetPlayerData has given none.
 */
namespace Velkaris.Game.Net;

public abstract partial class Inventory
{
    public void AddSpaceship(Spaceship ship) => _playerSpaceship.Add(ship);

    public void OnAddSpaceshipList(IEnumerable<Spaceship>? ships) => _playerSpaceship.AddRange(ships ?? []);

    public void AddDevice(Device device) => _PlayerDevice.Add(device);

    public void AddMaterial(MaterialItem material) => AddToStack(_playerMaterial, material, material.count);

    public void AddChip(Chip chip) => AddToStack(_playerChip, chip, chip.count);

    /// <summary>
    /// Replaces the count of a stack that is owned. A material without a stack is not added.
    /// </summary>
    public void SetMaterial(MaterialItem material) => Find(_playerMaterial, material.templateId)?.count = material.count;

    public void SetChip(Chip chip) => Find(_playerChip, chip.templateId)?.count = chip.count;

    /// <summary>A formula that is already owned keeps its production.</summary>
    public void AddFromula(Formula formula) => AddToStack(_playerFormula, formula, formula.count);

    /// <summary>
    /// The casts require mainType to agree with the item's class, or they throw. Kinds without a
    /// case, such as currency, are ignored.
    /// </summary>
    public void OnAddItem(Item item)
    {
        switch (item.mainType)
        {
            case ItemType.Spaceship: AddSpaceship((Spaceship)item); break;
            case ItemType.Device: AddDevice((Device)item); break;
            case ItemType.Material: AddMaterial((MaterialItem)item); break;
            case ItemType.Chip: AddChip((Chip)item); break;
            case ItemType.Formula: AddFromula((Formula)item); break;
        }
    }

    public void OnAddItem(List<Item> items)
    {
        // Marks the inventory as filled, even for an empty list. AddNewItemList drops what it is
        // given until this has run.
        IsRequest = true;
        items.ForEach(OnAddItem);
    }

    /// <summary>Adds currencies too, and no formula twice. It does nothing until the inventory has been filled.</summary>
    public void AddNewItemList(List<Item> items)
    {
        foreach (var item in IsRequest ? items : [])
        {
            if (item.mainType == ItemType.Currency)
            {
                _playerData?.addCurrency(item);
            }
            else if (item.mainType != ItemType.Formula || GetFormulaById(item.templateId) is null)
            {
                OnAddItem(item);
            }
        }
    }

    /// <summary>Spends a currency, material or chip.</summary>
    public void UsedTempleteId(int templeteId, int num)
    {
        var kind = NumberToTable.ItemIdToType(templeteId);
        if (kind == ItemType.Currency)
        {
            _playerData?.addCurrency(templeteId, -num);
        }
        else if (kind is ItemType.Material or ItemType.Chip)
        {
            RemoveItem(templeteId, kind, num);
        }
    }

    /// <param name="uid">The unique id of a ship or device, or the template id of a stack.</param>
    public void RemoveItem(long uid, ItemType itemType, int number)
    {
        // The number matters to stacks alone; a ship or device goes whole. For a stack that is not
        // owned, Find gives null and AddToStack returns at once.
        switch (itemType)
        {
            case ItemType.Spaceship: _playerSpaceship.RemoveAll(ship => ship.uniqueId == uid); break;
            case ItemType.Device: OnRemoveDevice(uid); break;
            case ItemType.Material: AddToStack(_playerMaterial, Find(_playerMaterial, (int)uid), -number); break;
            case ItemType.Chip: AddToStack(_playerChip, Find(_playerChip, (int)uid), -number); break;
        }
    }

    public void OnRemoveSpaceship(Spaceship ship) => RemoveItem(ship.uniqueId, ItemType.Spaceship, 1);

    public void OnRemoveDevice(long deviceId) => _PlayerDevice.RemoveAll(device => device.uniqueId == deviceId);

    /// <summary>
    /// Takes a recycled ship out of the inventory, its team and the repair queue. Its devices go with it, except those
    /// rarer than <paramref name="rarity"/>, which are unfitted. Returns all that went.
    /// </summary>
    public List<Equipment> Dismantle(Spaceship ship, int rarity)
    {
        List<Equipment> gone = [ship];
        // Ids that match no owned device give null, which OfType leaves out.
        foreach (var device in (ship.equipLayerGroup?.DeviceIds ?? []).Select(GetDeviceByUId).OfType<Device>())
        {
            device.isEquip = false;
            if (device.rare <= rarity)
            {
                OnRemoveDevice(device.uniqueId);
                gone.Add(device);
            }
        }

        // This comes before the ship is removed because it also frees the dock and times the next
        // ship. ForgetLostShips comes last: it tests ownership, so it finds the ship missing only
        // after OnRemoveSpaceship, and it drops ids without timing any repair.
        _playerData?.RemoveRepairQueue(ship);
        OnRemoveSpaceship(ship);
        _playerData?.ForgetLostShips();
        return gone;
    }

    /// <summary>
    /// Clears the new mark on the devices, so HaveNewDevice is false afterwards.
    /// </summary>
    public void SetNewDevice() => _PlayerDevice.ForEach(device => device.isNew = false);

    public void ClearSpaceship() => _playerSpaceship.Clear();

    public void ClearAll()
    {
        _playerSpaceship.Clear();
        _PlayerDevice.Clear();
        _playerMaterial.Clear();
        _playerChip.Clear();
        _playerFormula.Clear();
    }

    private static void AddToStack<T>(List<T> stacks, T? kind, int amount)
        where T : Item
    {
        if (kind is null)
        {
            return;
        }

        if (Find(stacks, kind.templateId) is not { } stack)
        {
            // The clone keeps the caller's object, which may be a template, out of the list. Its
            // count starts at 0 because the amount is added below: a new stack of 5 would
            // otherwise become 10.
            stack = (T)kind.Clone();
            stack.count = 0;
            stacks.Add(stack);
        }

        // Summing as long and saturating keeps a large gain from wrapping to a negative count,
        // which would delete the stack: 2,147,483,000 + 1,000 gives 2,147,483,647. Spending 7 of 5
        // gives -2, and the entry goes.
        stack.count = int.CreateSaturating((long)stack.count + amount);
        if (stack.count <= 0)
        {
            stacks.Remove(stack);
        }
    }
}
