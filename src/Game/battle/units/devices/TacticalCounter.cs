namespace Velkaris.Game.Battle;

/// <summary>How many copies of one tactical device the fleet's living ships carry, and how often it was used.</summary>
public sealed class TacticalCounter(Device first)
{
    public Device device = first;
    public int count;
    public int useCount;

    public float CoolTime => device.skill.coolDown;

    public int Surplus => count <= 0 ? 0 : device.skillNumb - useCount;

    public bool CanUse => useCount < device.skillNumb && count > 0;

    public void Use() => useCount++;
}
