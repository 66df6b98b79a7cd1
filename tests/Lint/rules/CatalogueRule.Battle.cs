/*
 * Checks the battle side of the catalogue: devices, ships and levels. CheckDevice and CheckShip
 * both pass through CheckEquipment, which begins with CheckItem, before they make their own
 * demands, and ships with low enough ids go on to CheckOwnable. Each demand is a condition with a
 * phrase for what the row should have. Lookups that may find nothing are mostly compared through
 * null, so that a missing row counts as a failed demand and does not throw.
 */
using Velkaris.Game.Battle;
using Velkaris.Game.Data;

namespace Velkaris.Lint;

public sealed partial class CatalogueRule
{
    /// <summary>
    /// Ships with a templateId below this also have to meet the demands of CheckOwnable; this id
    /// and those above it do not.
    /// </summary>
    private const int FirstEnemyShip = 2_100_000;

    private void CheckDevice(Device device)
    {
        var skill = device.skill;
        CheckEquipment(device, ItemType.Device);
        Need(device.subType == (int)skill.type && Enum.IsDefined(skill.type), "a SubType that equals its SkillType");
        Need(device.skillNumb > 0, "a SkillNumb, which limits guns too");
        Need(skill.hitRate > 0, "a HitRate");
        Need(Enum.IsDefined(skill.daDcoefficient), "a DaDcoefficient");
        Need(skill.attackMask != UnitMask.Nothing, "a str_Target");
        // A skill must have someone it can affect on at least one side. A buff may do without if
        // its attack mask includes the unit itself.
        Need(
            (skill._enemyValidMask | skill._playerValidMask) != UnitMask.Nothing
                || (skill.type == SkillType.Buff && UnitTypeHelper.HasSelf(skill.attackMask)),
            "a str_Enemy or str_Partner");
        // Size 1 passes without a pattern; any other size must have one that covers more than one
        // cell.
        Need(device.blockSize == 1 || EquipLayerLibrary.CellCount(device.blockSize) > 1, "a BlockSize that has a pattern");
        Need(!device.tacticalMarking || Enum.IsDefined(device.tacticalLaunchType), "a TacticalLaunchType");
        Need(skill.buffs.All(code => Enum.IsDefined((BufferType)code)), "known codes in str_Buff");
        if (skill.type == SkillType.Uav)
        {
            // If LoadingUav matches no ship, drone is null and the comparison is false, so the
            // demand fails as it does for a ship of the wrong kind.
            var drone = Tables.OnGetSpaceShipInWarehouse(skill.loadingUav);
            Need(drone?.subType == (int)SpaceshipType.unmannedPlane && skill.uavNumb > 0, "a drone as LoadingUav, and a UavNumb");
        }
        else if (skill.type is not (SkillType.Shield or SkillType.EMP or SkillType.Halo or SkillType.Buff or SkillType.Obstacle))
        {
            // The types left over are those that need shots with a life and a range; the ones
            // excluded above are not held to this.
            Need(skill is { perShootNumber: > 0, lifeTime: > 0, maxShootRange: > 0 },
                "a PerShootNumber, a LifeTime and a str_ShootRange");
            // With a range of 300, a LifeTDistance of 300 passes and 250 fails.
            Need(skill.lifeTDistance >= skill.maxShootRange, "a LifeTDistance that covers its range");
        }
    }

    private void CheckEquipment(Equipment equipment, ItemType kind)
    {
        CheckItem(equipment, kind);
        NeedTexts(equipment.characteristic1, equipment.characteristic2, equipment.characteristic3);
        Array.ForEach(equipment.ModificationProgramId, id => NeedRow(Tables.GetModificationProgramById(id), "refit program", id));
        // A recoveryBoxId of 0 means that there is no box to look up.
        if (equipment.recoveryBoxId != 0)
        {
            NeedBox(equipment.recoveryBoxId);
        }
    }

    private void CheckShip(Spaceship ship)
    {
        CheckEquipment(ship, ItemType.Spaceship);
        Need(ship.InitialCoreLifePercentage > 0, "an InitialCoreLifePercentage");
        Need(ship is { CoreLife: > 0, BowLife: > 0, PoopLife: > 0, LeftWingLife: > 0, RightWingLife: > 0 }, "life in every section");
        // An empty list fails too, since Any is false when there is nothing to match.
        Need(ship.AIList.Any(ai => ai.id == ship.AIId), "its AiId in its AiId2 list");
        // In this and the four demands after it, 0 means no programme, and any other id must be in
        // its library.
        Need(ship.CoreLifeUpgradeId == 0
            || BloodProgramLibrary.Instance.Contains(ship.CoreLifeUpgradeId), "a known CoreLifeUpgradeId");
        Need(ship.ExpId == 0 || ExpProgramLibrary.Instance.Contains(ship.ExpId), "a known ExpId");
        Need(ship.CpuUpgradeId == 0 || CpuProgramLibrary.Instance.Contains(ship.CpuUpgradeId), "a known CpuUpgradeId");
        Need(ship.EnergyUpgradeId == 0 || EnergyProgramLibrary.Instance.Contains(ship.EnergyUpgradeId), "a known EnergyUpgradeId");
        Need(
            ship.EnergyRecoverUpgradeId == 0 || EnergyRecoverProgramLibrary.Instance.Contains(ship.EnergyRecoverUpgradeId),
            "a known EnergyRecoverUpgradeId");

        // An unknown layout is replaced by a new group, so the steps below can go on without a
        // null.
        var layout = Tables.OnGetEquipLayerById(ship.equipLayerId) ?? new EquipLayerGroup();
        Need(layout.DeviceIds.Any(), "a layout with a device in it");
        layout.DeviceIds.ToList().ForEach(id => NeedRow(Tables.OnGetDevice(id), "device", id));
        if (ship.templateId < FirstEnemyShip)
        {
            CheckOwnable(ship, layout.GetAllRow());
        }
    }

    /// <summary>
    /// The cells are the layout's rows in order: a position in the list is the cell's index and the
    /// value is the id placed there.
    /// </summary>
    private void CheckOwnable(Spaceship ship, List<long> cells)
    {
        Need(ship is { MaxLevel: >= 2, ExpId: not 0, FixedCostTime: > 0 }, "a MaxLevel of 2 or more, an ExpId and a FixedCostTime");
        Need(ship is { FixedCostEnergy: 0, FixedCostOre: 0 }, "a repair price without energy or ore");
        // A missing price grid gives null, which equals no count, so it fails like a grid of the
        // wrong size.
        Need(Tables.GetEquipLayerPrice(ship.equipLayerId)?.allRowsCount == cells.Count, "a price grid as large as its layout");
        Need(ship.GetAllDevices().Sum(device => device.cpu) <= ship.Cpu, "the Cpu for the devices that it comes with");

        // Holds the cells claimed so far by the devices of this ship, so that no two devices can
        // share one.
        HashSet<int> taken = [];
        foreach (var (anchor, id) in cells.Index())
        {
            // Cells whose id is not a device are passed over.
            if (Tables.OnGetDevice(id) is { } device)
            {
                // The anchor is the cell that holds the device's id. Fewer cells than the size
                // calls for means that the block does not fit, and taken.Add is false for a cell
                // that another device has claimed: if one device covers cells 0 and 1, a second
                // that needs cell 1 fails.
                var covered = EquipLayerLibrary.Instance.SearchIndex(anchor, device.blockSize);
                Need(
                    covered.Length == EquipLayerLibrary.CellCount(device.blockSize)
                        && covered.All(cell => cells.ElementAtOrDefault(cell) != EquipLayerGroup.ClosedCell && taken.Add(cell)),
                    $"open cells for the whole of device {id}");
            }
        }
    }

    private void CheckLevel(Level level)
    {
        NeedTexts(level.battleName, level.Dialog);
        Array.ForEach([.. level.BoxId, .. level.FirstBoxId], NeedBox);
        Array.ForEach(level.MaybeDrop, NeedItem);
        Array.ForEach(level.EmenyShip, NeedShip);
        NeedRow(TipLibrary.Instance.getTipDataById(level.TipsID), "tip", level.TipsID);
        NeedRow(LoadingPictureLibrary.Instance.getLoadingPictureDataById(level.LoadingID), "loading picture", level.LoadingID);
        // A spawn whose device does not exist gives null here and fails in the same way as one of
        // another type.
        level.obstacle.sks.ForEach(spawn =>
            Need(Tables.OnGetDevice(spawn.skillId)?.skill.type == SkillType.Obstacle, $"{spawn.skillId} to be an obstacle"));

        // Neutrals are joined to the enemies, so the checks below on ids, starting places and the
        // mission's ship hold for both.
        var ships = level.groups.Concat(level.neutrals).SelectMany(group => group.enemyShips).ToList();
        ships.ForEach(ship => NeedShip(ship.shipId));
        Need(level is { groups.Count: > 0, totalTime: > 0, MaxEnemy: > 0 }, "a Group, a TotalTime and a MaxEnemy");
        // The field is centred on the origin, and RangeY bounds Z. With a RangeX of 200, an X of
        // 99 passes and 100 fails, and the player's beginPoint is held to the same limits.
        Need(
            ships.Select(ship => ship.position).Append(level.beginPoint)
                .All(place => MathF.Abs(place.X) < level.RangeX / 2f && MathF.Abs(place.Z) < level.RangeY / 2f),
            "every ship to start inside the field");
        // Mission parameters are text, so the ship ids are turned to text for the comparison.
        // Missions that name no ship skip this.
        if (level.Mission.parameters.TryGetValue(FightMissionGen.PARAM_SHIP_ID, out var named))
        {
            Need(ships.Exists(ship => ship.shipId.ToText() == named), $"ship {named}, which its mission names, in a Group");
        }
    }
}
