namespace Velkaris.Game.Net;

/// <summary>An amount of each currency.</summary>
public sealed class MessageCurrency
{
    public long gameMoney;
    public long ore;
    public long energy;
    public long khorium;
}
