namespace Velkaris.Game.Net;

/// <summary>A repair to finish at once so that another can start, and their price.</summary>
public sealed class MessageQuickThenFixed
{
    public long quickUniqueId;
    public long fixedUniqueId;
    public long fixedTime;
    public int gameMoney;
    public int ore;
    public int energy;
    public int khorium;
}
