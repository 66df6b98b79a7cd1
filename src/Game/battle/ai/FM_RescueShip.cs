namespace Velkaris.Game.Battle;

/// <summary>Keep the neutral ships of one template alive.</summary>
public sealed class FM_RescueShip : FightMission
{
    public List<Core> Ships { get; } = [];
}
