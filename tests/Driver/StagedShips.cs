using Velkaris.Game.Battle;
using Velkaris.Game.Data;

namespace Velkaris.Driver;

/// <summary>Ships for a battle that no stage holds.</summary>
public static class StagedShips
{
    /// <param name="heading">Degrees clockwise from +z. The fleet starts at 90.</param>
    public static SPData Ship(int template, Vector3 at, float heading)
    {
        var ship = DataManager.Instance.OnGetSpaceShipInWarehouse(template)!;
        GameProxy.Instance.onResetData(ship);
        var record = FightResourceFactory.CreateSpData(ship);
        (record.position, record.rotation) = (at, new Vector3(0, heading, 0));
        return record;
    }

    /// <summary>Replaces the ship's devices.</summary>
    public static SPData ArmedWith(this SPData record, params int[] devices)
    {
        record.deviceCores = [.. devices.Select(id => FightResourceFactory.CreateDeviceCore(DataManager.Instance.OnGetDevice(id)!))];
        return record;
    }

    /// <summary>Without a tree, a ship stays where it is and fires at what comes in range.</summary>
    public static SPData Moored(this SPData record)
    {
        (record.spaceship.AIId, record.spaceship.AIList) = (0, []);
        return record;
    }

    /// <summary>Releases every tactical device that is ready.</summary>
    public static void FireAtWill(this Core ship)
    {
        foreach (var tactic in ship.Device.TacticDeviceCores)
        {
            if (tactic.canUse)
            {
                ship.Device.OnReleaseTacticSkill(tactic.device.skill.type);
            }
        }
    }

    /// <summary>Makes these the only enemies, all there from the start.</summary>
    public static void Oppose(this GameData data, IEnumerable<SPData> enemies)
    {
        data.pveDatas = [new WaveData { spDatas = [.. enemies] }];
        (data.neutralDatas, data.obstacleDatas, data.fightMission) = ([], [], new FM_DestroyAllEnemies());
    }
}
