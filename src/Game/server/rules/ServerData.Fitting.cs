/*
 * Changes what ships and devices carry: fitting, moving and removing devices, opening cells,
 * refits, names, supply and recycling. The fitting rules share CellsOf and CellAt to read a ship's
 * cells, where a value is an open mark, a closed mark or a device id. A cell and its device's
 * isEquip must change together, since later rules trust the flag. Each rule that can refuse checks
 * first and changes state after. Spending on refits and the yield of recycling go to the client as
 * a GET_ITEM notice, while cell and supply prices are taken without one.
 */
namespace Velkaris.Game.Server;

// Only a device's anchor cell holds its id. Whether its shape and its CPU fit is the screen's to check.
public sealed partial class ServerData
{
    public bool ChangeSpaceshipDevice(C2SEquip request)
    {
        var cells = CellsOf(request.shipId);
        // An unknown ship or an index out of range gives null, which differs from the open mark
        // and so is refused too. A device that is already fitted cannot be fitted a second time.
        if (CellAt(cells, request.gridIndex) != EquipLayerGroup.OpenCell
            || FindDevice(request.deviceId) is not { isEquip: false } device)
        {
            return false;
        }

        Util.Log($"服务端添加装置到战舰上： shipId: {request.shipId}, deviceId: {request.deviceId}, gridIndex: {request.gridIndex}: ");
        cells[request.gridIndex] = device.uniqueId;
        device.isEquip = true;
        return true;
    }

    public bool UnEquipSpaceshipDevice(C2SUnEquip request)
    {
        var cells = CellsOf(request.shipId);
        // Open and closed marks are numbers like the ids, so it is the device lookup that tells
        // whether something is fitted here.
        if (CellAt(cells, request.gridIndex) is not { } id || PlayerPackage.GetDeviceByUId(id) is not { } device)
        {
            return false;
        }

        Util.Log($"服务端卸载： spaceshipId: {request.shipId}, gridIndex: {request.gridIndex}, deviceId: {id}");
        cells[request.gridIndex] = EquipLayerGroup.OpenCell;
        device.isEquip = false;
        return true;
    }

    public bool OnMoveDevice(C2SEquipmentMove request)
    {
        var (cells, from, to) = (CellsOf(request.shipId), request.srcIndex, request.tarIndex);
        // The device must really stand at the source cell. The target must be open, unless it is
        // the source itself, which counts as a valid move.
        if (FindDevice(request.deviceId) is not { } device
            || CellAt(cells, from) != device.uniqueId
            || (to != from && CellAt(cells, to) != EquipLayerGroup.OpenCell))
        {
            return false;
        }

        Util.Log($"服务器更换装置： spaceship: {request.shipId}, deviceId: {request.deviceId}, srcIndex: {from}, tarIndex: {to}");
        // Clear first, then write: for a move from 3 to 3 the reverse order would erase the
        // device.
        cells[from] = EquipLayerGroup.OpenCell;
        cells[to] = device.uniqueId;
        return true;
    }

    /// <summary>Opens a closed cell that has a price. No notice follows: the sender takes the price off its own balances.</summary>
    public bool UnlockEquipGird(C2SBuyEquipGrid request)
    {
        var cells = CellsOf(request.shipId);
        // The price sits at the same index in the ship's unlock data. A missing, zero or negative
        // price means the cell cannot be bought.
        if (CellAt(cells, request.gridIndex) != EquipLayerGroup.ClosedCell
            || CellAt(FindShip(request.shipId)?.blockUnlockData?.GetAllRow(), request.gridIndex) is not (> 0 and var price))
        {
            return false;
        }

        // Khorium fills the gap. For a price of 500 with 300 game money, 300 is paid and the other
        // 200 converted; at a rate of 150 that is 1.33, rounded up to 2 khorium.
        var (gameMoney, khorium) = WithTopUp(price);
        if (!RemoveCurrency(gameMoney, khorium, ServiceType.SetServiceType(ServiceType.SERVICE_ID_UNLOCKREFIT)))
        {
            return false;
        }

        cells[request.gridIndex] = EquipLayerGroup.OpenCell;
        return true;
    }

    public bool RenameSpaceship(C2SSpaceshipRename request)
    {
        var ship = FindShip(request.shipId);
        // Assigns only if the ship exists; an unknown id changes nothing and returns false.
        ship?.name = request.name;
        return ship is not null;
    }

    public void SpaceshipBeClick(string id) => FindShip(id)?.isNew = false;

    public void DeviceBeClick(string id) => FindDevice(id)?.isNew = false;

    /// <summary>Only charges: the client supplies its own ship.</summary>
    public bool SupplySpaceship(MessageSupply request) =>
        PlayerPackage.GetSpaceshipById(request.uniqueId) is not null && CurrencyChange(request.gameMoney, request.ore, request.energy, request.khorium);

    /// <summary>Unlocks the next refit stage. The notice carries the whole price, materials and chips included.</summary>
    public bool UnlockModification(Equipment target)
    {
        // OpenModification counts the unlocked stages and so is also the index of the next one:
        // with 2 open, index 2 is the third stage. Past the last stage the id falls back to 0.
        var programId = target.ModificationProgramId.ElementAtOrDefault(target.OpenModification);
        // UsedItems stands last because it spends. A missing program or one without options must
        // be refused before that.
        if (DataManager.Instance.GetModificationProgramById(programId) is not { ModificationIdGroup: [var first, ..] } program
            || !UsedItems(program.NeedItems, program.ItemNumber))
        {
            return false;
        }

        // The new stage starts with the program's first option, which ChooseModification can
        // replace later.
        target.AddSelectModificationProgram(first);
        return true;
    }

    public static bool ChooseModification(Equipment target, int programId, int modificationId)
    {
        // IndexOf gives -1 for a program the target does not have. With 2 stages open, only stages
        // 0 and 1 may be chosen, and the option must belong to that program.
        var stage = Array.IndexOf(target.ModificationProgramId, programId);
        if (stage < 0
            || stage >= target.OpenModification
            || DataManager.Instance.GetModificationProgramById(programId)?.ModificationIdGroup.Contains(modificationId) != true)
        {
            return false;
        }

        target.SaveSelectModificationProgram(modificationId, stage);
        return true;
    }

    /// <summary>Recycles a ship together with its devices up to a rarity.</summary>
    public bool RecoverySpaceship(string shipId, int type)
    {
        if (FindShip(shipId) is not { } ship)
        {
            return false;
        }

        // Dismantle returns everything it recycled, and each piece then yields the contents of its
        // own recovery box.
        GrantSalvage(PlayerPackage.Dismantle(ship, type));
        return true;
    }

    public bool RecoveryDevice(string id)
    {
        // A fitted device is refused, since its id would stay behind in a ship's cell.
        if (FindDevice(id) is not { isEquip: false } device)
        {
            return false;
        }

        PlayerPackage.OnRemoveDevice(device.uniqueId);
        GrantSalvage([device]);
        return true;
    }

    /// <summary>
    /// The cast turns a negative index into a huge one, -1 into 4294967295, so one comparison
    /// covers both ends. A null list fails it as well and gives null.
    /// </summary>
    private static long? CellAt(List<long>? cells, int index) => (uint)index < cells?.Count ? cells[index] : null;

    /// <summary>
    /// Callers write into this list, so their changes last only if GetAllRow hands out the ship's
    /// own list. An unknown ship gives an empty one, in which no index is valid.
    /// </summary>
    private List<long> CellsOf(string shipId) => FindShip(shipId)?.equipLayerGroup?.GetAllRow() ?? [];

    private bool UsedItems(int[] ids, int[] counts)
    {
        // All items are checked before any is taken, as Apply does not check again.
        if (PlayerPackage.Lacking(ids, counts).Count > 0)
        {
            return false;
        }

        var notice = new S2CItem();
        foreach (var (id, count) in ids.Zip(counts))
        {
            // A price is a notice with negative amounts: 3 of an item becomes -3. Currencies go to
            // the money part, and repeated items merge into one stack.
            AddAmount(notice, id, -count);
        }

        // The server applies the notice first and then sends the same one, so both sides subtract
        // equal amounts.
        Notify(Apply(notice));
        return true;
    }

    /// <summary>
    /// Equipment and further boxes drawn from a recovery box are dropped, so recycling never hands
    /// out new ships or devices.
    /// </summary>
    private void GrantSalvage(List<Equipment> recycled) => Grant(
        recycled.SelectMany(thing => BoxGroupLibrary.Instance.GetBoxByOpen(thing.recoveryBoxId))
            .Where(item => item is not (Equipment or BoxItem)),
        StatisticsManager.MONEY_GET_APPROACH_RECOVERY);
}
