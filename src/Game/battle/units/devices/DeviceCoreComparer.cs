namespace Velkaris.Game.Battle;

/// <summary>Orders device cores by priority, the highest first.</summary>
public sealed class DeviceCoreComparer : IComparer<DeviceCore>
{
    public static readonly DeviceCoreComparer Default = new();

    public int Compare(DeviceCore? x, DeviceCore? y) => (y?.device.priority ?? 0).CompareTo(x?.device.priority ?? 0);
}
