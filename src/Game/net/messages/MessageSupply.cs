namespace Velkaris.Game.Net;

/// <summary>A ship to supply and what that costs.</summary>
public sealed class MessageSupply
{
    public long uniqueId;
    public int gameMoney;
    public int ore;
    public int energy;
    public int khorium;
}
