namespace Velkaris.Game.Net;

/// <summary>An upgrade of tactical energy and its end.</summary>
public sealed class MessageTacticalEnergy
{
    public int toLevel;
    public long finishTime;
}
