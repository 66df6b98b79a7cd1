namespace Velkaris.Game.Battle;

// Drone bays and the drones that are out.
public sealed partial class DeviceController
{
    private readonly List<UavLaunch> launches = [];

    /// <summary>The drones of every running launch. One that is gone stays listed until its launch is over.</summary>
    private readonly List<Node> uavGoList = [];
    private int uavRecycleCount;

    /// <summary>Drones that have come home since the latest launch.</summary>
    public int UavRecycleCount => uavRecycleCount;

    public List<Node> GetUAVs() => uavGoList;

    public int OnGetUAVCount() => uavGoList.Count;

    public int OnGetUAVDestroyCount() => CountDrones(static drone => !drone.IsAlive());

    public int OnGetDamagedCount() =>
        CountDrones(static drone => drone.IsAlive() && drone.Get<UAVCore>() is { IsActive: true, Properties.LifeShare: < 1 });

    /// <summary>Takes in a drone that has flown home, which shortens the recharge of the bay that launched it.</summary>
    public void RecylceUav(Node drone)
    {
        uavRecycleCount++;
        launches.Find(launch => launch.Drones.Contains(drone))?.Returned += 1;
    }

    private void TryLaunchDrones(DeviceCore bay, Node release, Node? target, in BufferProperties buffs)
    {
        var isDeckFull = uavGoList.Count > 0 && OnGetUAVDestroyCount() == 0;
        if (bay.device.subType != (int)SkillType.Uav || bay.uav is not { } drone || isDeckFull)
        {
            return;
        }

        var skill = bay.device.skill;
        var launcher = bay.Describe(SkillFactory.CreateDef<UavSkill>(), Node, release, target, buffs).Create<UavSkill>();
        if (launcher?.CreateUavs(skill.uavNumb, drone.spaceship, drone.deviceCores, skill.lifeTime) is not { Count: > 0 } drones)
        {
            return;
        }

        launches.Add(new UavLaunch(bay, drones));
        uavGoList.AddRange(drones);
        uavRecycleCount = 0;
        Spend(bay, bay.coolDown + skill.lifeTime);
    }

    private void EndLaunch(UavLaunch launch)
    {
        launches.Remove(launch);
        uavGoList.RemoveAll(launch.Drones.Contains);
        launch.Bay.resetCoolDown(launch.RechargeTime);
    }

    private UavLaunch? LaunchOf(DeviceCore bay)
    {
        foreach (var launch in launches)
        {
            if (launch.Bay == bay)
            {
                return launch;
            }
        }

        return null;
    }

    private int CountDrones(Predicate<Node> match)
    {
        var count = 0;
        foreach (var drone in uavGoList)
        {
            count += match(drone) ? 1 : 0;
        }

        return count;
    }
}
