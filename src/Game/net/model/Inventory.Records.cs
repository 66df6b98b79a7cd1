/*
 * Turns the server's records into inventory entries. AddS2CItem passes the parts of a notice to
 * the list methods, which take a definition from DataManager, copy the record's values onto it and
 * add the result to the lists. Ships and devices are also reported to the player's counters and
 * then to OnGained. ApplyMoney and StoppedTime are left to the subclass, since the two sides treat
 * balances and stopped production in their own way.
 */
namespace Velkaris.Game.Net;

public abstract partial class Inventory
{
    /// <summary>Applies a notice. A record that names no definition is skipped.</summary>
    public void AddS2CItem(S2CItem data)
    {
        AddDeviceList(data.devices);
        AddServerSpaceshipList(data.spaceships);
        AddItemList(data.items);
        AddFormulaList(data.formulas);
        if (data.money is { } money)
        {
            ApplyMoney(money);
        }

        // Experience of 0 or less is passed over, so a notice cannot take any away.
        if (data.playerExp > 0)
        {
            _playerData?.AddExp(data.playerExp);
        }
    }

    public void AddServerSpaceshipList(List<SpaceShip> records) => records.ForEach(AddServerSpaceship);

    public void AddServerSpaceship(SpaceShip record)
    {
        if (DataManager.Instance.OnGetSpaceShipInWarehouse(record.spaceShipId) is not { } ship)
        {
            return;
        }

        ship.uniqueId = Wire.Number(record.shipId);
        ship.name = record.name;
        ship.Level = record.level;
        ship.curExp = record.exp;
        ship.isNew = record.isNew;
        ship.currentCoreLife = record.coreLife;
        ship.currentBowLife = record.bowLife;
        ship.currentPoopLife = record.poopLife;
        ship.currentLeftWingLife = record.leftWingLife;
        ship.currentRightWingLife = record.rightWingLife;
        ship.fixFinishTime = Wire.Number(record.finishTime);
        ReadGrid(ship, record.devices);
        ReadRefits(ship, record.modifications);
        // The slots are the player's own array, so writing to them seats the ship. A team outside
        // the three yields no slots, and the uint cast turns a position of -1 into 4,294,967,295,
        // so both fail the bound and the ship joins the inventory without a seat.
        if (_playerData?.GetSpaceshipIDByTeam((Team)record.teamId) is { } slots && (uint)record.teamPosition < slots.Length)
        {
            slots[record.teamPosition] = ship.uniqueId;
        }

        AddSpaceship(ship);
        _playerData?.SubmitShipNumberGC(1, true);
        OnGained(ship, ship.Level);
    }

    public void AddDeviceList(List<Records.Device> records)
    {
        foreach (var record in records)
        {
            if (DataManager.Instance.OnGetDevice(record.deviceId) is not { } device)
            {
                continue;
            }

            device.uniqueId = Wire.Number(record.id);
            device.isEquip = record.status == Wire.Fitted;
            device.isNew = record.isNew;
            ReadRefits(device, record.modifications);
            AddDevice(device);
            _playerData?.SubmitDeviceMaxNumberGC(1);
            _playerData?.SubmitTacticalDeviceMaxNumberGC(device.tacticalMarking ? 1 : 0);
            OnGained(device, 1);
        }
    }

    /// <summary>Adds to the stacks. A negative number spends.</summary>
    public void AddItemList(List<Records.Item> records) => records.ForEach(record => AddToStack(record, record.number));

    /// <summary>Sets the counts of the stacks that are owned.</summary>
    public void SetItemList(List<Records.Item> records)
    {
        foreach (var record in records)
        {
            // The new count is reached by adding the difference, so AddToStack can drop an emptied
            // stack: with 5 owned, a record of 8 adds 3 and a record of 0 adds -5. Items with no
            // stock are skipped.
            if (Stock(record.itemId) is > 0 and var owned)
            {
                AddToStack(record, (int)(record.number - owned));
            }
        }
    }

    public void AddFormulaList(List<Records.Formula> records)
    {
        foreach (var record in records)
        {
            // The clone keeps the production state written below off the shared definition.
            // Template id 0 counts as no definition.
            if (DataManager.Instance.OnGetFormula(record.formulaId).Clone() is Formula { templateId: not 0 } formula)
            {
                // A positive value is the time left, not a clock time: 5,000 left at clock 100,000
                // finishes at 105,000. Zero and below are states, which StoppedTime translates.
                var left = Wire.Number(record.finishTime);
                formula.BuildFinishTime = left > 0 ? HelpTools.GetTimeVal() + left : StoppedTime(left);
                // One more of an owned formula raises its count by 1. AddToStack touches nothing
                // but the count, so the finish time set above is used for a new entry alone.
                formula.count = 1;
                AddFromula(formula);
            }
        }
    }

    protected abstract void ApplyMoney(Money money);

    /// <summary>The finish time that stands for <see cref="Wire.Idle"/> or <see cref="Wire.Ready"/> on this side.</summary>
    protected abstract long StoppedTime(long state);

    /// <summary>
    /// Called after the entry is in its list and the counters are updated. Ships pass their level
    /// and devices pass 1; the default does nothing.
    /// </summary>
    protected virtual void OnGained(Equipment equipment, int level)
    {
    }

    private static void ReadGrid(Spaceship ship, List<ShipDevice> records)
    {
        ship.equipLayerGroup = DataManager.Instance.OnGetEquipLayerById(ship.equipLayerId) ?? new EquipLayerGroup();
        ship.blockUnlockData = DataManager.Instance.GetEquipLayerPrice(ship.equipLayerId) ?? new EquipLayerGroup();
        var cells = ship.equipLayerGroup.GetAllRow();
        for (var i = 0; i < cells.Count; i++)
        {
            // Lowers whatever stands above OpenCell to OpenCell, so no device id from the layout
            // remains before the records fill in the fitted ones.
            cells[i] = Math.Min(cells[i], EquipLayerGroup.OpenCell);
        }

        // The uint cast rejects negative indexes together with those past the end.
        foreach (var record in records.Where(record => (uint)record.index < cells.Count))
        {
            cells[record.index] = Wire.Number(record.id);
        }
    }

    private static void ReadRefits(Equipment equipment, List<Records.Modification> records)
    {
        // One record stands for one opened stage, so the count gives the stages and the ids keep
        // the order of the records.
        equipment.OpenModification = records.Count;
        equipment.SelectModificationProgram = [.. records.Select(record => record.modificationId)];
    }

    /// <summary>
    /// Hands the definition to the generic overload, which clones it for a new stack and ignores
    /// null. Item types other than material and chip change nothing.
    /// </summary>
    private void AddToStack(Records.Item record, int amount)
    {
        switch ((ItemType)record.itemType)
        {
            case ItemType.Material: AddToStack(_playerMaterial, DataManager.Instance.GetMaterialById(record.itemId), amount); break;
            case ItemType.Chip: AddToStack(_playerChip, DataManager.Instance.GetChipById(record.itemId), amount); break;
        }
    }
}
