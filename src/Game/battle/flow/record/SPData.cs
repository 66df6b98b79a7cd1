namespace Velkaris.Game.Battle;

/// <summary>One ship's entry in the battle record: what it is, where it starts and what it has done.</summary>
public sealed class SPData(Spaceship ship)
{
    public int originalLevel = ship.Level;
    public int originalExp = ship.curExp;
    public int originalMaxExp = ship.MaxExp;

    /// <summary>For the player's fleet this is the owned ship itself, so the battle's damage lands on it.</summary>
    public Spaceship spaceship = ship;
    public List<DeviceCore> deviceCores = [];
    public Vector3 position;
    public Vector3 rotation;

    public int totalDamage;
    public int perDamage;
    public int maxDamage;
    public int hotDamage;
    public int electricDamage;
    public int kineticDamage;
    public int perEnergyConsume;
    public int totalEnergyConsume;
}
