namespace Velkaris.Game.Net;

/// <summary>The report of a battle's end.</summary>
public sealed class C2SPVEBattleEndMonster
{
    public int planetId { get; set; }

    public bool result { get; set; }

    public List<BattleDamage> battleDamage { get; } = [];
}
