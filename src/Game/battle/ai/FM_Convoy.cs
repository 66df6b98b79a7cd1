namespace Velkaris.Game.Battle;

/// <summary>Escort a ship to a place.</summary>
public sealed class FM_Convoy : FightMission
{
    public Core? Ship { get; set; }
}
