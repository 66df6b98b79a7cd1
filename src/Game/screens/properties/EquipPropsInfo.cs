/*
 * Turns an equipment into two sets of figures: baseProps, read once from the ship or device, and
 * additionProps, which adds the effects of the chosen modifications. The constructor picks the
 * description by runtime type and leaves both sets equal. CalculateModifications then rebuilds the
 * second set from the first, and has to run again whenever a choice or the number of open groups
 * changes.
 */
namespace Velkaris.Game.Screens;

/// <summary>The property sheet of one ship or device, before and after its chosen modifications. Battles do not read it.</summary>
public sealed partial class EquipPropsInfo
{
    /// <summary>
    /// No modification is applied here; GetEquipPropsInfo does that next, while a caller that wants
    /// to leave a group out calls CalculateModifications itself.
    /// </summary>
    public EquipPropsInfo(Equipment equipment)
    {
        Equipment = equipment;
        baseProps = equipment switch
        {
            Spaceship ship => Describe(ship),
            Device device => Describe(device),
            _ => new Properties(),
        };
        additionProps = baseProps.Clone();
    }

    public Equipment Equipment { get; }

    /// <summary>
    /// The starting point of each calculation, so a change written into it would show up in later
    /// results too.
    /// </summary>
    public Properties baseProps { get; }

    /// <summary>
    /// Replaced by a new object at each calculation, so read it afresh rather than hold on to it.
    /// </summary>
    public Properties additionProps { get; private set; }

    /// <summary>A sheet of its own, outside the cache.</summary>
    public static EquipPropsInfo GetEquipPropsInfo(Equipment equipment)
    {
        var sheet = new EquipPropsInfo(equipment);
        sheet.CalculateModifications();
        return sheet;
    }

    /// <summary>Applies the choice of every open group, except for one if asked.</summary>
    public void CalculateModifications(int exceptGroup = -1)
    {
        // Starting again from the base keeps repeated calls from piling up: a bonus of 5 stays 5
        // after two calls.
        additionProps = baseProps.Clone();
        // The position in the list is the group. With two open groups and the choices 11, 12, 13,
        // the first two count and 13 is ignored.
        foreach (var (group, id) in Equipment.SelectModificationProgram.Take(Equipment.OpenModification).Index())
        {
            // An id without a modification adds nothing. The default of -1 matches no group, since
            // positions start at 0.
            if (group != exceptGroup && DataManager.Instance.GetModificationById(id) is { } modification)
            {
                // Effects and values pair up by position, and a surplus entry in the longer list
                // is dropped.
                foreach (var (effect, value) in modification.Effect.Zip(modification.EffectValue))
                {
                    AddEffect((EffectType)effect, value);
                }
            }
        }
    }

    private static Properties Describe(Spaceship ship)
    {
        var props = new Properties
        {
            mass = ship.mass,
            headArmor = ship.BowLife,
            tailArmor = ship.PoopLife,
            leftArmor = ship.LeftWingLife,
            rightArmor = ship.RightWingLife,
            spaceshipLife = ship.CoreLife,
            roteSpeed = ship.roteSpeed,
            fixedCostGameMoney = ship.FixedCostGameMoney,
            fixedCostOre = ship.FixedCostOre,
            fixedCostEnergy = ship.FixedCostEnergy,
            fixedCostKrypton = ship.FixedCostKrypton,
            fixedCostTime = ship.FixedCostTime,
        };
        AddHull(props, ship);
        return props;
    }

    private static Properties Describe(Device device)
    {
        // The skill's figures come first because the drone case below overwrites some of them.
        var props = Describe(device.skill);
        (props.blockSize, props.SkillNumb) = (device.blockSize, device.skillNumb);
        switch (device.skill.type)
        {
            case SkillType.Shield:
                props.shieldCPUCost = device.cpu;
                break;
            case SkillType.Uav:
                props.UAVRoomCPUCost = device.cpu;
                if (DataManager.Instance.OnGetSpaceShipInWarehouse(device.skill.loadingUav) is { } drone)
                {
                    // Replaces the skill's own life: parts of 100, 80, 200, 60 and 60 give 500.
                    // Without a drone the skill's life stays and the hull figures remain zero.
                    props.life = drone.BowLife + drone.PoopLife + drone.CoreLife + drone.LeftWingLife + drone.RightWingLife;
                    AddHull(props, drone);
                }

                break;
            default:
                props.barbetteCPUCost = device.cpu;
                break;
        }

        return props;
    }

    /// <summary>
    /// A skill has one roll type for its damage, so the three elements receive the same coefficient
    /// beside their own bounds.
    /// </summary>
    private static Properties Describe(Skill skill) => new()
    {
        preCoolDown = skill.preCoolDown,
        coolDown = skill.coolDown,
        perShootNumber = skill.perShootNumber,
        strafeRange = skill.strafeRange,
        strafeInterval = skill.strafeInterval,
        life = skill.life,
        lifetime = skill.lifeTime,
        hitRate = skill.hitRate,
        destroyed = skill.destroyed,
        minShootRange = skill.minShootRange,
        maxShootRange = skill.maxShootRange,
        fireDaDcoefficient = skill.daDcoefficient,
        fireMinDamage = skill.minHotHurt,
        fireMaxDamage = skill.maxHotHurt,
        electricDaDcoefficient = skill.daDcoefficient,
        electricMinDamage = skill.minElectricHurt,
        electricMaxDamage = skill.maxElectricHurt,
        kineticDaDcoefficient = skill.daDcoefficient,
        kineticMinDamage = skill.minKineticHurt,
        kineticMaxDamage = skill.maxKineticHurt,
        guideTime = skill.guideTime,
        guideInterval = skill.guideInterval,
        UAVCount = skill.uavNumb,
    };

    /// <summary>What a ship's sheet and a drone bay's have in common.</summary>
    private static void AddHull(Properties props, Spaceship ship)
    {
        (props.fireResistancePercent, props.electricResistancePercent) = (ship.hotResis, ship.eleResis);
        (props.kineticResistancePercent, props.evasive, props.moveSpeed) = (ship.kineticResis, ship.evasive, ship.moveSpeed);
    }
}
