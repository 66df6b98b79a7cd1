namespace Velkaris.Game.Net;

/// <summary>A repair to finish at once, and its price.</summary>
public sealed class MessageQuickFixed
{
    public long uniqueId;
    public int khorium;
}
