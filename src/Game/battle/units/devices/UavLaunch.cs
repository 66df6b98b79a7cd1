namespace Velkaris.Game.Battle;

/// <summary>The drones that one bay sent out together. The bay does not recharge until all of them are gone.</summary>
internal sealed class UavLaunch(DeviceCore bay, List<Node> drones)
{
    private const float CoolDownsWhenAllLost = 2;

    public DeviceCore Bay { get; } = bay;

    public List<Node> Drones { get; } = drones;

    public int Returned { get; set; }

    public bool IsOver => Drones.TrueForAll(static drone => !drone.IsAlive());

    /// <summary>One cooldown if every drone came home, two if none did.</summary>
    public float RechargeTime => Bay.coolDown * (CoolDownsWhenAllLost - (float)Returned / Drones.Count);
}
