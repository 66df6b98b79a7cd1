namespace Velkaris.Game.Net;

/// <summary>A participant of a battle between players.</summary>
public sealed class Fighter
{
    public string playerId { get; set; } = "";

    public int camp { get; set; }
}
