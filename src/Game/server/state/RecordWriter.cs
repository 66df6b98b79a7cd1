/*
 * Turns the server's ships, devices, formulas and item stacks into the records sent to the client.
 * Ids and times go out as text. A ship's finish time is sent as stored, a formula's as the time
 * left. Ships and devices list their refits through the same helper.
 */
using Records = Velkaris.Game.Net.Records;

namespace Velkaris.Game.Server;

/// <summary>Describes the server's possessions in the records that the client builds its own from.</summary>
public static class RecordWriter
{
    public static SpaceShip ToRecord(this Spaceship ship, (int Team, int Slot) place = default)
    {
        var record = new SpaceShip
        {
            shipId = ship.uniqueId.ToText(),
            spaceShipId = ship.templateId,
            name = ship.name,
            level = ship.Level,
            exp = ship.curExp,
            isNew = ship.isNew,
            teamId = place.Team,
            teamPosition = place.Slot,
            coreLife = ship.currentCoreLife,
            bowLife = ship.currentBowLife,
            poopLife = ship.currentPoopLife,
            leftWingLife = ship.currentLeftWingLife,
            rightWingLife = ship.currentRightWingLife,
            finishTime = ship.fixFinishTime.ToText(),
        };
        // Cells are numbered before the filter, so the index stays the place in the whole grid: if
        // only the third cell passes, it is sent with index 2, not 0.
        record.devices.AddRange((ship.equipLayerGroup?.GetAllRow() ?? []).Index()
            .Where(cell => cell.Item > EquipLayerGroup.ClosedCell)
            .Select(cell => new ShipDevice { id = cell.Item.ToText(), index = cell.Index }));
        record.modifications.AddRange(RefitsOf(ship));
        return record;
    }

    public static Records.Device ToRecord(this Device device)
    {
        var record = new Records.Device
        {
            id = device.uniqueId.ToText(),
            deviceId = device.templateId,
            status = device.isEquip ? Wire.Fitted : 0,
            isNew = device.isNew,
        };
        record.modifications.AddRange(RefitsOf(device));
        return record;
    }

    public static Records.Formula ToRecord(this Formula formula)
    {
        // A stored 0 means idle and must be tested first, or it would count as long finished.
        // Otherwise 1000 at time 940 leaves 60, and anything below Ready is raised to it.
        var left = formula.BuildFinishTime == 0 ? Wire.Idle : Math.Max(Wire.Ready, formula.BuildFinishTime - HelpTools.GetTimeVal());
        return new Records.Formula { formulaId = formula.templateId, finishTime = left.ToText() };
    }

    public static Records.Item Stack(int templateId, int number) =>
        new() { itemId = templateId, itemType = (int)NumberToTable.ItemIdToType(templateId), number = number };

    /// <summary>
    /// Pairs programs with choices by position, stopping at the shorter list, then keeps the opened
    /// ones: three pairs with OpenModification 1 give one record.
    /// </summary>
    private static IEnumerable<Records.Modification> RefitsOf(Equipment equipment) =>
        equipment.ModificationProgramId
            .Zip(equipment.SelectModificationProgram, (program, choice) =>
                new Records.Modification { modificationProgramId = program, modificationId = choice })
            .Take(equipment.OpenModification);
}
