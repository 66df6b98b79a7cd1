namespace Velkaris.Game.Server;

/// <summary>A planet of the server's star map and the event placed on it.</summary>
public sealed class Planet
{
    public int planetId;
    public int eventId = 1;
    public int eventType = (int)EventPointType.PVEFIGHT;
    public string eventModel = "";
    public int battleId = 4;
    public string battleName = "";
    public int battleLevel = 6;
    public bool isPlayer;
    public string mapName = "";
}
