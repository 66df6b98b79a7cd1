namespace Velkaris.Game.Data;

/// <summary>The device templates. Lookups give a copy of the last match.</summary>
public sealed class DeviceLibrary : Singleton<DeviceLibrary>
{
    private readonly List<Device> mTemplesList = [];

    public IReadOnlyList<Device> All => mTemplesList;

    public void AddDevice(Device battery) => mTemplesList.Add(battery);

    public Device? GetDevice(long tempId) => mTemplesList.FindLast(device => device.templateId == tempId)?.Clone();

    public Device? GetDevice(SkillType type) => mTemplesList.FindLast(device => device.skill.type == type)?.Clone();
}
