namespace Velkaris.Game.Battle;

/// <summary>Stop a ship from reaching a place.</summary>
public sealed class FM_Chase : FightMission;
