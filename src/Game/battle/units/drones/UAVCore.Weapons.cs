/*
 * Charges the drone's devices and gives them out. RunWeapons moves each charged device into a
 * waiting list and then steps the muzzles; OnGetSkill takes devices out of that list again. The
 * lists belong to this drone but the device cores are shared with its bay, so a use spent by one
 * drone is spent for all.
 */
namespace Velkaris.Game.Battle;

// Charging the drone's devices and handing them to its muzzles.
public sealed partial class UAVCore
{
    private readonly List<DeviceCore> comDeviceCores = [];
    private readonly List<DeviceCore> comProducedDeviceCores = [];
    private UAVMuzzle[] muzzles = [];

    /// <summary>Takes the first charged device of the given kinds that can hit the drone's target from here.</summary>
    public DeviceCore? OnGetSkill(SkillType[] kinds)
    {
        if (!target.IsAlive() || target.Get<ICore>() is not { } victim)
        {
            return null;
        }

        var distance = Vector3.Distance(Node.Position, target.Position);
        foreach (var charged in comProducedDeviceCores)
        {
            var skill = charged.device.skill;
            // The victim's class must be in both masks, and both range limits are exclusive: with
            // 50 to 300, a target at exactly 300 is refused.
            if (charged.Fits(kinds) && UnitTypeHelper.HasShip(skill.attackMask)
                && UnitTypeHelper.Any(skill.attackMask & skill._enemyValidMask, victim.Properties.ShipClass)
                && distance > skill.minShootRange && distance < skill.maxShootRange)
            {
                // Removing inside the loop works only because the method returns before the next
                // step.
                comProducedDeviceCores.Remove(charged);
                charged.release();
                return charged;
            }
        }

        return null;
    }

    /// <summary>Raises a shield from each charged shield device.</summary>
    public void OnLaunchShield()
    {
        foreach (var charged in comProducedDeviceCores)
        {
            if (charged.device.subType == (int)SkillType.Shield && charged.checkUseage)
            {
                // The drone is owner, launch point and target of its own shield.
                charged.Describe(SkillFactory.CreateDef<ShieldSkill>(), Node, Node, Node, currentProperties.bufferProperties).Create();
                charged.release();
            }
        }
    }

    private void RunWeapons()
    {
        foreach (var deviceCore in comDeviceCores)
        {
            if (!deviceCore.checkUseage || comProducedDeviceCores.Contains(deviceCore))
            {
                continue;
            }

            deviceCore.update(FightTime.deltaTime);
            if (deviceCore.canUse)
            {
                deviceCore.resetCoolDown(deviceCore.coolDown);
                comProducedDeviceCores.Add(deviceCore);
            }
        }

        // Holding fire stops the muzzles but not the charging above.
        if (currentProperties.isWeaponFire)
        {
            foreach (var muzzle in muzzles)
            {
                muzzle.OnUpdate(this);
            }
        }
    }
}
