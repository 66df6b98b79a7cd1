namespace Velkaris.Game.Net;

/// <summary>The client's copy of what the player owns.</summary>
public sealed class PlayerPackageLibrary : Singleton<PlayerPackageLibrary>
{
    private readonly List<Device> _PlayerDevice = [];

    public Device? GetDeviceByUId(long uniqueId) => _PlayerDevice.Find(device => device.uniqueId == uniqueId);
}
