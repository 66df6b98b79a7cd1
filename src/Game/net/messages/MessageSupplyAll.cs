namespace Velkaris.Game.Net;

/// <summary>Ships to supply and what that costs.</summary>
public sealed class MessageSupplyAll
{
    public List<long> uniqueIdList = [];
    public int gameMoney;
    public int ore;
    public int energy;
    public int khorium;
}
