namespace Velkaris.Driver;

/// <summary>How one battle went. Damage is the share of the fleet's life that was lost.</summary>
internal sealed record BattleReport(bool IsWon, int Seconds, int ShipsLost, float Damage)
{
    public override string ToString() =>
        $"{(IsWon ? "won " : "lost")} {Seconds / 60}:{Seconds % 60:00}, {ShipsLost} sunk, {(int)(Damage * 100),3}% damage";
}
