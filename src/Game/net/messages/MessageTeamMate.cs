namespace Velkaris.Game.Net;

/// <summary>A ship in the slot of a team.</summary>
public sealed class MessageTeamMate
{
    public long uniqueId;
    public Team team;
    public int index;
}
