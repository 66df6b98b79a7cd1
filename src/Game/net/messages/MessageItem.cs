namespace Velkaris.Game.Net;

/// <summary>A number of one owned item.</summary>
public sealed class MessageItem
{
    public long uniqueId;
    public ItemType itemType;
    public int count = 1;
}
